using Core.DialogModule;
using Core.DialogModule.Gui;
using Core.Events;
using Engine.Inputs;
using Engine.UI.Controls;
using Engine.UI.Events;
using Game.Screens.Kit.Keyboard;

namespace Game.Screens.Conversation;

/// <summary>
/// The outline on one of the choices. The arrow keys and Tab move it and Enter says the line; once a line is said,
/// be it because the time ran out, it rests there.
/// </summary>
internal sealed class ChoiceCursor : Component, IKeyTaker, ITabRing
{
    private List<SelectableDialogNodeAlternative> Choices =>
        GetAllInChildren<SelectableDialogNodeAlternative>();

    // Over the screen's focus, as a list open over its controls is.
    int IKeyTaker.KeyPlace => ScreenPlace.Of(SceneObject, ScreenRank.AboveFocus);

    private List<SelectableDialogNodeAlternative> Open =>
        Choices.FindAll(choice => Reach.Includes(choice.Require<Button>()));

    /// <summary>While the answers are open, Tab goes round them and reaches nothing beneath the talk.</summary>
    bool ITabRing.HoldsTab => IsActiveAndEnabled && Open.Count > 0;

    void ITabRing.Step(bool isBackward) => Move(Open, isBackward ? -1 : 1);

    protected override void WhenEnabled()
    {
        EventBus.Subscribe<DialogEvent.NodeProcessing>(RestOnSaidLine);
        KeyRouter.Add(this);
    }

    protected override void WhenDisabled()
    {
        EventBus.Unsubscribe<DialogEvent.NodeProcessing>(RestOnSaidLine);
        KeyRouter.Remove(this);
    }

    bool IKeyTaker.TakeKey(in Keystroke keystroke)
    {
        var step =
            keystroke.IsPressOf(Key.DownArrow) ? 1
            : keystroke.IsPressOf(Key.UpArrow) ? -1
            : 0;
        if (step == 0 && !keystroke.IsPressOf(Key.Return) && !keystroke.IsPressOf(Key.KeypadEnter))
            return false;

        var open = Open;
        var current = open.FindIndex(choice => choice.IsIndicatorVisible);
        if (open.Count == 0)
            return false;
        if (step != 0)
        {
            Move(open, step);
            return true;
        }
        // Enter before any answer is marked marks the first, rather than pressing whatever beneath had the focus.
        if (current < 0)
        {
            open[0].IsIndicatorVisible = true;
            return true;
        }
        open[current].ClickHandler();
        return true;
    }

    private static void Move(List<SelectableDialogNodeAlternative> open, int step)
    {
        if (open.Count == 0)
            return;
        var current = open.FindIndex(choice => choice.IsIndicatorVisible);
        var next = current < 0 && step < 0 ? open[^1] : open[(current + step + open.Count) % open.Count];
        open.ForEach(choice => choice.IsIndicatorVisible = choice == next);
    }

    private void RestOnSaidLine(DialogEvent.NodeProcessing said)
    {
        var choices = Choices;
        if (choices.Find(choice => choice.Data == said.DialogNode) is not { } taken)
            return;
        foreach (var choice in choices)
        {
            choice.IsResponsive = false;
            choice.IsInteractable = choice == taken;
        }
        taken.IsIndicatorVisible = true;

        // A clicked item keeps the focus, and would take Enter for whichever line it carries next.
        if (taken.Require<Button>().IsSelected)
            EventSystem.Current?.Select(null);
    }
}
