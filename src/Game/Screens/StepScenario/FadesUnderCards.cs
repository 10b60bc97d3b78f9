using Core.Gui;
using Core.Gui.PanelSupervision;
using Core.Minigames;
using Engine.Tweens.Kinds;
using Engine.UI;
using Engine.UI.Canvases;

namespace Game.Screens.StepScenario;

/// <summary>
/// Fades a piece of the overlay out while an exercise card lies over any part of it, and back in as the card goes:
/// marks and words half hidden under a card read as a fault, and the card is what there is to read meanwhile. A card
/// that keeps clear of the piece leaves it in sight.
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
        isFaded = IsCovered();
        Group.KillTweens();
        Group.Alpha = isFaded ? 0 : 1;
    }

    protected override void EachLateFrame()
    {
        var isCovered = IsCovered();
        if (isCovered == isFaded)
            return;
        isFaded = isCovered;
        Group.KillTweens();
        Group.TweenAlpha(isCovered ? 0 : 1, FadeSeconds);
    }

    // A card that is going already gives the piece back, so that what its answer changed there is seen.
    private bool IsCovered()
    {
        var own = OnScreen(Rect);
        foreach (var card in cards)
        {
            if (card.Panel is not { } panel || !panel.IsShownOrInShowTransision())
                continue;
            // The panel is a scrim over the whole window; what it shows lies in its children.
            var shown = panel.SceneObject.Transform.Children;
            for (int i = 0; i < shown.Count; i++)
            {
                if (
                    shown[i] is LayoutRect piece
                    && piece.SceneObject.IsActive
                    && OnScreen(piece).Overlaps(own)
                )
                    return true;
            }
        }
        return false;
    }

    private static Engine.Geometry.Rect OnScreen(LayoutRect rect)
    {
        var (one, other) = (rect.LocalToScreen(rect.LocalRect.Min), rect.LocalToScreen(rect.LocalRect.Max));
        return Engine.Geometry.Rect.FromCorners(Vector2.Min(one, other), Vector2.Max(one, other));
    }
}
