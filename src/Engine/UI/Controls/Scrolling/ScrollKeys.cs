using Engine.Inputs;
using Engine.UI.Events;
using Engine.UI.Events.Handling;
using Engine.UI.Layouts;

namespace Engine.UI.Controls.Scrolling;

/// <summary>
/// Lets the keyboard read a scroll view that holds no controls of its own, such as a long text. It takes the focus
/// like any control while there is something to scroll, and only then; while it has the focus, the up and down
/// arrows move the content a notch of the wheel, Page Up and Page Down most of a view, and Home and End to its ends.
/// An arrow pressed afresh at the end it points to goes on to the next control, as from any other; every other key
/// goes on as it would from any control.
/// </summary>
public sealed class ScrollKeys : Selectable, IKeystrokeHandler
{
    // A page keeps the last lines of the one before in view, to read on from.
    private const float PageShare = 0.85f;

    // How near an end, of the normalised position, counts as there.
    private const float AtEnd = 0.001f;

    public ScrollKeys()
    {
        Transition = ControlTransition.None;
        // Sideways there is nothing to scroll, nor anywhere to go.
        Navigation = NavigationMode.Vertical;
    }

    private ScrollView View => field ??= Require<ScrollView>();

    public bool TakeKeystroke(Keystroke keystroke)
    {
        if (!AcceptsInput || IsWayOut(keystroke) || !Scroll(keystroke.Key))
            return false;

        // As an arrow key does among controls: from now on the focus shows, here too after a click.
        if (EventSystem.Current is { } events)
            events.IsNavigatingByKeyboard = true;
        ShowState();
        return true;
    }

    // Written only on a change, as the setter shows the state anew.
    protected override void EachLateFrame()
    {
        var canScroll = View.Overflows(Axis.Vertical);
        if (IsInteractable != canScroll)
            IsInteractable = canScroll;
    }

    // A held arrow stops at the end, so that it does not run on past the last line to a button.
    private bool IsWayOut(in Keystroke keystroke) =>
        !keystroke.IsRepeat
        && keystroke.Key switch
        {
            Key.UpArrow => View.VerticalPosition >= 1 - AtEnd,
            Key.DownArrow => View.VerticalPosition <= AtEnd,
            _ => false,
        };

    private bool Scroll(Key key)
    {
        var page = View.Viewport.Size.Y * PageShare;
        switch (key)
        {
            case Key.UpArrow:
                View.ScrollBy(new Vector2(0, -View.WheelStep));
                return true;
            case Key.DownArrow:
                View.ScrollBy(new Vector2(0, View.WheelStep));
                return true;
            case Key.PageUp:
                View.ScrollBy(new Vector2(0, -page));
                return true;
            case Key.PageDown:
                View.ScrollBy(new Vector2(0, page));
                return true;
            case Key.Home or Key.End:
                View.StopMovement();
                View.VerticalPosition = key == Key.Home ? 1 : 0;
                return true;
            default:
                return false;
        }
    }
}
