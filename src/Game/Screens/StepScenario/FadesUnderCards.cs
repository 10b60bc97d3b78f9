using Core.Gui;
using Core.Gui.PanelSupervision;
using Core.Minigames;
using Engine.Tweens;
using Engine.UI;

namespace Game.Screens.StepScenario;

/// <summary>
/// Fades a piece of the overlay out while an exercise card is up, whose top may lie over it, and back in once the card
/// has gone: words half hidden under a card read as a fault, and the card is what there is to read meanwhile.
/// </summary>
internal sealed class FadesUnderCards : UiComponent
{
    private const float FadeSeconds = 0.15f;

    private readonly List<IMinigameContext> cards = [];
    private bool isFaded;

    private CanvasGroup Group => field ??= GetOrAdd<CanvasGroup>();

    // The cards are built with the scene, as this is, and stay for its life.
    protected override void WhenStarted()
    {
        foreach (var root in Stage.AllRoots)
        {
            foreach (var panel in root.GetAllInChildren<ObservablePanel>(includeInactive: true))
            {
                if (panel is IMinigameContext card)
                    cards.Add(card);
            }
        }
    }

    // Back on show, it need not fade in from how a card left it in the last run.
    protected override void WhenEnabled()
    {
        isFaded = IsCovered;
        Group.KillTweens();
        Group.Alpha = isFaded ? 0 : 1;
    }

    protected override void EachLateFrame()
    {
        var isCovered = IsCovered;
        if (isCovered == isFaded)
            return;
        isFaded = isCovered;
        Group.KillTweens();
        Group.TweenAlpha(isCovered ? 0 : 1, FadeSeconds);
    }

    private bool IsCovered
    {
        get
        {
            foreach (var card in cards)
            {
                if (card.Panel is { State: not TransitionState.Hidden })
                    return true;
            }
            return false;
        }
    }
}
