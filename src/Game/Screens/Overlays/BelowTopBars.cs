using Engine.UI;
using Engine.UI.Layouts;
using Game.Screens.Kit.Style;

namespace Game.Screens.Overlays;

/// <summary>
/// Keeps a piece docked at the top of its screen clear of the bars that other screens reserve along the top edge,
/// such as the menu's bar with its tabs: while one shows under the piece, the piece sits just below it. Reserved areas
/// that reach further down than the notice band, such as a column down a side, leave the piece where it is docked.
/// A screen with no room at the top for it, such as the results of a situation, offers a <see cref="NoticeBerth"/>
/// instead: while one shows, the piece lies in it, as wide as it is, and the berth is as tall as the piece.
/// </summary>
public sealed class BelowTopBars : UiComponent
{
    private readonly List<ReservedArea> areas = [];
    private readonly List<NoticeBerth> berths = [];
    private (float X, float Width)? docked;
    private NoticeBerth? held;

    /// <summary>The piece's distance from the top edge where no bar is in its way.</summary>
    [Stored]
    public float margin;

    /// <summary>
    /// The piece is on show, and so takes up the room of a berth. One that is put away gives its berth back and
    /// stays where it is while it fades.
    /// </summary>
    public bool IsShowing { get; set; }

    /// <summary>Looks for the reserved areas and berths again, for the screens that were built since.</summary>
    public void Refresh()
    {
        areas.Clear();
        berths.Clear();
        foreach (var root in Stage.AllRoots)
        {
            foreach (var area in root.GetAllInChildren<ReservedArea>(includeInactive: true))
            {
                // A berth measures itself with one, but it holds no bar.
                if (area.Get<NoticeBerth>() is null)
                    areas.Add(area);
            }
            berths.AddRange(root.GetAllInChildren<NoticeBerth>(includeInactive: true));
        }
        Place();
    }

    protected override void WhenEnabled() => Refresh();

    protected override void WhenDisabled() => Release();

    protected override void EachLateFrame() => Place();

    private void Place()
    {
        if (!IsShowing)
        {
            Release();
            return;
        }
        var own = Rect;
        if (own.Parent is not LayoutRect room)
            return;
        var size = Get<LayoutElement>();
        docked ??= (own.AnchoredPosition.X, size?.PreferredWidth ?? own.Size.X);
        if (OpenBerth() is { } berth)
        {
            // A berth that has just come on show has not been laid out yet, and the piece's height follows its width:
            // measured as this frame lays them out, the piece never shows a frame at another size or place.
            Layout.Flush();
            if (berth.Area.TryMeasureIn(room, out var place) && place.Width > 0)
            {
                SetWidth(size, place.Width);
                Layout.Flush();
                Hold(berth, own.Size.Y);
                // Its foot stays put as it grows, just above what follows it in its column.
                Move(
                    own,
                    place.Center.X - room.LocalRect.Center.X,
                    place.YMin + own.Size.Y - room.LocalRect.YMax
                );
                return;
            }
        }
        Release();
        SetWidth(size, docked.Value.Width);
        Move(own, docked.Value.X, -TopClearOfBars(own, room));
    }

    private NoticeBerth? OpenBerth()
    {
        if (held is { IsDestroyed: false, IsActiveAndEnabled: true })
            return held;
        foreach (var berth in berths)
        {
            if (berth is { IsDestroyed: false, IsActiveAndEnabled: true })
                return berth;
        }
        return null;
    }

    private void Hold(NoticeBerth berth, float height)
    {
        if (held != berth)
            Release();
        held = berth;
        berth.Hold(height);
    }

    // Only the berth this piece holds: another piece may lie in another.
    private void Release()
    {
        if (held is { IsDestroyed: false })
            held.Hold(0);
        held = null;
    }

    private float TopClearOfBars(LayoutRect own, LayoutRect room)
    {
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
        return top;
    }

    private static void SetWidth(LayoutElement? size, float width)
    {
        if (size is null || size.PreferredWidth == width)
            return;
        (size.MinWidth, size.PreferredWidth) = (width, width);
    }

    private static void Move(LayoutRect own, float x, float y)
    {
        if (own.AnchoredPosition.X != x || own.AnchoredPosition.Y != y)
            own.AnchoredPosition = own.AnchoredPosition with { X = x, Y = y };
    }
}
