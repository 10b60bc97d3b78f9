using Engine.UI;
using Game.Screens.Kit;

namespace Game.Screens.Overlays;

/// <summary>
/// Keeps a piece docked at the top of its screen clear of the bars that other screens reserve along the top edge,
/// such as the menu's bar with its tabs: while one shows under the piece, the piece sits just below it. Reserved areas
/// that reach further down than the notice band, such as a column down a side, leave the piece where it is docked.
/// </summary>
public sealed class BelowTopBars : UiComponent
{
    private readonly List<ReservedArea> areas = [];

    /// <summary>The piece's distance from the top edge where no bar is in its way.</summary>
    [Stored]
    public float margin;

    /// <summary>Looks for the reserved areas again, for the screens that were built since.</summary>
    public void Refresh()
    {
        areas.Clear();
        foreach (var root in Stage.AllRoots)
            areas.AddRange(root.GetAllInChildren<ReservedArea>(includeInactive: true));
        Place();
    }

    protected override void WhenEnabled() => Refresh();

    protected override void EachLateFrame() => Place();

    private void Place()
    {
        var own = Rect;
        if (own.Parent is not LayoutRect room)
            return;
        var bounds = room.LocalRect;
        var (left, right) = (bounds.Center.X - own.Size.X / 2, bounds.Center.X + own.Size.X / 2);
        var top = margin;
        foreach (var reserved in areas)
        {
            if (reserved.IsDestroyed || !reserved.TryMeasureIn(room, out var area))
                continue;
            var depth = bounds.YMax - area.YMin;
            var holdsTop = area.YMax + Space.Tiny >= bounds.YMax;
            if (holdsTop && depth <= Sizes.NoticeBand && area.XMax > left && area.XMin < right)
                top = MathF.Max(top, depth);
        }
        if (own.AnchoredPosition.Y != -top)
            own.AnchoredPosition = own.AnchoredPosition with { Y = -top };
    }
}
