using Core.Events.Notifications;
using Engine.Geometry;
using Engine.UI;
using Engine.UI.Canvases;
using Game.Screens.Overlays;

namespace Game.Screens.Minigames.Behaviours;

/// <summary>
/// Keeps the floating texts clear of an exercise's card while it shows. The card lies above them, so that a score or a
/// bonus that came while it is open would float beneath it, cut off or out of sight.
/// </summary>
public sealed class CardKeptClear : UiComponent
{
    private const string CardName = "Card";

    private readonly List<Rect> areas = [];
    private FloatyNotificationHandler? floatingTexts;
    private Func<IReadOnlyList<Rect>>? source;
    private LayoutRect? card;

    protected override void WhenEnabled()
    {
        source ??= Shown;
        floatingTexts = Stage.Find(FloatingTextScreen.ScreenName)?.GetInChildren<FloatyNotificationHandler>();
        floatingTexts?.KeepClearOf(source);
    }

    protected override void WhenDisabled()
    {
        if (source is not null)
            floatingTexts?.StopKeepingClearOf(source);
        floatingTexts = null;
    }

    /// <summary>The card on the screen, while it fades in or out too, in screen pixels; asked each frame that a text floats.</summary>
    private IReadOnlyList<Rect> Shown()
    {
        areas.Clear();
        card ??= SceneObject.GetAllInChildren<LayoutRect>(includeInactive: true).Find(IsTheCard);
        if (card is null || !card.SceneObject.IsActiveInHierarchy || CanvasGroup.AlphaAt(SceneObject) <= 0)
            return areas;
        Span<Vector3> corners = stackalloc Vector3[4];
        card.GetWorldCorners(corners);
        areas.Add(Engine.Geometry.Rect.FromCorners(corners[0].XY, corners[2].XY));
        return areas;
    }

    private static bool IsTheCard(LayoutRect rect) => rect.SceneObject.Name == CardName;
}
