using Engine.Inputs;
using Engine.UI.Controls;
using Engine.UI.Events.Handling;

namespace Engine.UI.Events;

/// <summary>
/// Delivers the mouse and touches to what they point at, and the keyboard to the selected object. Of several
/// modules on an event system's object, the first that wants control gets it. Keys come through the
/// <see cref="KeyRouter"/>, where the selected object stands first on its own screen.
/// </summary>
public class InputModule : Component, IKeyTaker
{
    private readonly PointerData[] mouseButtons;
    private readonly Dictionary<int, PointerData> fingers = [];
    private SceneObject? selectedAtFirstKey;
    private int frameOfFirstKey = -1;

    public InputModule()
    {
        List<SceneObject> hovered = [];
        mouseButtons = Array.ConvertAll(
            Enum.GetValues<MouseButton>(),
            button => new PointerData { Button = button, Hovered = hovered }
        );
    }

    /// <summary>Replaces the mouse's position when set.</summary>
    public PointerSource? Source { get; set; }

    public virtual bool IsSupported => true;

    public virtual bool WantsControl => !SystemPointer.IsLocked;

    /// <summary>Whether the mouse points at anything. A locked one does not, unless a module aims it.</summary>
    protected virtual bool IsMouseAiming => Input.IsMouseInWindow && !SystemPointer.IsLocked;

    private EventSystem Events => field ??= SceneObject.GetOrAdd<EventSystem>();

    int IKeyTaker.KeyPlace => IsInCharge ? ScreenPlace.Of(Events.Selected, ScreenRank.Focus) : int.MinValue;

    // Chosen afresh: keys are routed before the event system picks its module for the frame's pointer.
    private bool IsInCharge => EventSystem.Current == Events && Events.ChooseModule() == this;

    internal void Process()
    {
        foreach (var touch in Input.Touches)
            ProcessTouch(touch);
        ProcessMouse();
    }

    /// <summary>Ends every hover, press and drag, so that nothing stays stuck when another module takes over.</summary>
    internal void AbandonPointers()
    {
        foreach (var pointer in (PointerData[])[.. mouseButtons, .. fingers.Values])
        {
            PointerGestures.Release(pointer, null);
            PointerGestures.Hover(pointer, null);
        }
    }

    protected override void WhenCreated() => _ = Events;

    protected override void WhenEnabled() => KeyRouter.Add(this);

    protected override void WhenDisabled() => KeyRouter.Remove(this);

    private static NavigationDirection? DirectionOf(Key key) =>
        key switch
        {
            Key.LeftArrow => NavigationDirection.Left,
            Key.RightArrow => NavigationDirection.Right,
            Key.UpArrow => NavigationDirection.Up,
            Key.DownArrow => NavigationDirection.Down,
            _ => null,
        };

    bool IKeyTaker.TakeKey(in Keystroke keystroke)
    {
        if (!IsInCharge || Events.Selected is not { } selected)
            return false;

        if (frameOfFirstKey != Clock.Frame)
            (frameOfFirstKey, selectedAtFirstKey) = (Clock.Frame, selected);
        // The blank that a Space types must not land in the field that the same Space has just focused.
        if (selected != selectedAtFirstKey)
            return true;
        return Handlers.First<IKeystrokeHandler>(selected)?.TakeKeystroke(keystroke) == true
            || TakeKey(selected, keystroke);
    }

    private bool TakeKey(SceneObject selected, in Keystroke keystroke)
    {
        var key = keystroke.Key;
        if (key == Key.Tab)
        {
            // Left to the screen's own order of controls, which shows the focus from now on.
            Events.IsNavigatingByKeyboard = true;
            return false;
        }
        if (DirectionOf(key) is { } direction)
        {
            Events.IsNavigatingByKeyboard = true;
            if (Handlers.First<INavigationHandler>(selected) is null)
                return false;
            Handlers.Send<INavigationHandler, NavigationDirection>(
                selected,
                direction,
                static (h, d) => h.WhenNavigated(d)
            );
            return true;
        }
        if (keystroke.IsRepeat || selected.Get<Selectable>() is { AcceptsInput: false })
            return false;

        // Enter in a check box of a form goes on to the form's own Enter, as in a field; only Space ticks the box.
        if (key is Key.Return or Key.KeypadEnter && selected.Get<Toggle>() is { TicksOnEnter: false })
            return false;
        // Space counts only where the focus shows: it must not press again whatever was last clicked.
        if (key is Key.Return or Key.KeypadEnter || (key == Key.Space && Events.IsNavigatingByKeyboard))
        {
            if (Handlers.First<ISubmitHandler>(selected) is null)
                return false;
            Handlers.Send<ISubmitHandler>(selected, static handler => handler.WhenSubmitted());
            // Enter in a field ends the editing and goes on to the form's own Enter.
            return selected.Get<InputField>() is null || key == Key.Space;
        }
        if (key == Key.Escape && Handlers.Nearest<ICancelHandler>(selected) is { } canceller)
        {
            Handlers.Send<ICancelHandler>(canceller, static handler => handler.WhenCancelled());
            return true;
        }
        return false;
    }

    private void ProcessMouse()
    {
        var position = Source?.Position ?? Input.MousePosition;
        var hit = IsMouseAiming ? EventSystem.Raycast(position) : null;
        var hovering = mouseButtons[0];
        foreach (var pointer in mouseButtons)
        {
            pointer.IsUsed = false;
            pointer.Delta = position - pointer.Position;
            pointer.Position = position;
            pointer.Wheel = Input.Wheel;
            pointer.Hit = hit;
            if (pointer.IsDragging && !hovering.IsDragging)
                hovering = pointer;
        }

        PointerGestures.Hover(hovering, hit?.Target);
        foreach (var pointer in mouseButtons)
        {
            if (Input.WentDown(pointer.Button))
                PointerGestures.Press(pointer, Input.ClickCount, Events);
            PointerGestures.Drag(pointer, Events.DragThreshold);
            if (!Input.IsHeld(pointer.Button))
                PointerGestures.Release(pointer, hit?.Target);
        }
        PointerGestures.TurnWheel(hovering);
    }

    private void ProcessTouch(Touch touch)
    {
        if (!fingers.TryGetValue(touch.FingerId, out var pointer))
            fingers[touch.FingerId] = pointer = new PointerData { FingerId = touch.FingerId };

        pointer.IsUsed = false;
        pointer.Delta = touch.Delta;
        pointer.Position = touch.Position;
        pointer.Hit = touch.Phase == TouchPhase.Cancelled ? null : EventSystem.Raycast(touch.Position);

        PointerGestures.Hover(pointer, pointer.Hit?.Target);
        if (touch.Phase == TouchPhase.Began)
            PointerGestures.Press(pointer, touch.TapCount, Events);
        PointerGestures.Drag(pointer, Events.DragThreshold);
        if (touch.IsLifted)
        {
            PointerGestures.Release(pointer, pointer.Hit?.Target);
            PointerGestures.Hover(pointer, null);
        }
    }
}
