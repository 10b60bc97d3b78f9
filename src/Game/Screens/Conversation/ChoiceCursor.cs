using Core.DialogModule;
using Core.DialogModule.Gui;
using Core.Events;
using Engine.Inputs;
using Engine.UI;
using Game.Screens.Kit;

namespace Game.Screens.Conversation;

/// <summary>
/// The outline on one of the choices. The arrow keys move it and Enter says the line; once a line is said,
/// be it because the time ran out, it rests there.
/// </summary>
internal sealed class ChoiceCursor : Component, IKeyTaker
{
    private List<SelectableDialogNodeAlternative> Choices =>
        GetAllInChildren<SelectableDialogNodeAlternative>();

    int IKeyTaker.KeyPlace => ScreenPlace.Of(SceneObject, ScreenRank.Shortcuts);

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

        var open = Choices.FindAll(choice => Reach.Includes(choice.Require<Button>()));
        var current = open.FindIndex(choice => choice.IsIndicatorVisible);
        if (step != 0 && open.Count > 0)
        {
            var next = current < 0 && step < 0 ? open[^1] : open[(current + step + open.Count) % open.Count];
            open.ForEach(choice => choice.IsIndicatorVisible = choice == next);
            return true;
        }
        if (step != 0 || current < 0)
            return false;
        open[current].ClickHandler();
        return true;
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
