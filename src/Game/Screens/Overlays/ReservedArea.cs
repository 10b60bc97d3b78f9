using Engine.Geometry;
using Engine.UI;

namespace Game.Screens.Overlays;

/// <summary>
/// A piece of an overlay that a screen drawn under the overlay keeps clear of: its rectangle and the room round it.
/// </summary>
public sealed class ReservedArea : UiComponent
{
    /// <summary>The room kept free round the piece.</summary>
    [Stored]
    public float clearance;

    /// <summary>
    /// The piece with its room round it, in another screen's rectangle, as far from that rectangle's top corner on
    /// the piece's side as it lies from its own screen's.
    /// </summary>
    public bool TryMeasureIn(LayoutRect room, out Rect area)
    {
        area = default;
        if (!IsActiveAndEnabled || Canvas?.SceneObject.Get<LayoutRect>() is not { } screen)
            return false;
        // Measured within its own screen, whose layout may not have caught up with a resized window yet while its
        // pieces keep their distances from its edges.
        var own = Rect;
        var piece = Engine
            .Geometry.Rect.FromCorners(
                screen.PointToLocal(own.PointToWorld(own.LocalRect.Min.WithZ())).XY,
                screen.PointToLocal(own.PointToWorld(own.LocalRect.Max.WithZ())).XY
            )
            .Expand(clearance);
        var (from, to) = (screen.LocalRect, room.LocalRect);
        var isAtLeft = piece.Center.X < from.Center.X;
        area = piece with
        {
            X = piece.X + (isAtLeft ? to.XMin - from.XMin : to.XMax - from.XMax),
            Y = piece.Y + to.YMax - from.YMax,
        };
        return true;
    }
}
