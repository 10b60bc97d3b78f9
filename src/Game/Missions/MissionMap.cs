using Core.Gui;
using Core.PlayerSystem;
using Engine.UI;

namespace Game.Missions;

/// <summary>
/// Draws the minimap's icons as dots and the player as an arrow that points where they look, on a plan of the shop,
/// each at its share of the shop's floor, so that the plan can be any size.
/// </summary>
public sealed class MissionMap : Component
{
    /// <summary>The floor that the plan shows, in world x and z.</summary>
    [Stored]
    public Rect floor;

    /// <summary>The dot to copy for each icon; it lies below the plan.</summary>
    [Stored]
    public required LayoutRect iconDot;

    [Stored]
    public required LayoutRect playerDot;

    private readonly List<LayoutRect> dots = [];

    // Off until free roam hosts a mission, so that a resting menu does no work for it.
    protected override void WhenCreated() => IsEnabled = false;

    protected override void EachFrame()
    {
        if (Player.Exists)
        {
            Place(playerDot, Player.Instance.Transform.Position);
            Turn(playerDot, Player.Instance.Transform.Forward);
        }
        var icons = MiniMap.Exists ? MiniMap.Instance.Icons : [];
        while (dots.Count < icons.Count)
            dots.Add(iconDot.Clone(iconDot.Parent));
        for (var index = 0; index < dots.Count; index++)
        {
            var shows = index < icons.Count;
            if (dots[index].SceneObject.IsActive != shows)
                dots[index].SceneObject.SetActive(shows);
            if (shows)
                Place(dots[index], icons[index].WorldPos);
        }
    }

    /// <summary>Where a world point lies on a plan of the floor, from (0, 0) at its lower left to (1, 1).</summary>
    public static Vector2 Share(Rect floor, Vector2 world) =>
        Vector2.Clamp((world - floor.Min) / floor.Size, Vector2.Zero, Vector2.One);

    /// <summary>A rectangle that covers a part of the floor on the plan, however large the plan is drawn.</summary>
    public static LayoutRect Covering(Rect floor, Rect part) =>
        new()
        {
            AnchorMin = Share(floor, part.Min),
            AnchorMax = Share(floor, part.Min + part.Size),
            SizeDelta = Vector2.Zero,
        };

    /// <summary>A mark of a fixed size whose middle stands on a point of the plan.</summary>
    public static LayoutRect Mark(float size) =>
        new()
        {
            AnchorMin = Vector2.Zero,
            AnchorMax = Vector2.Zero,
            Pivot = new Vector2(0.5f),
            SizeDelta = new Vector2(size),
        };

    /// <summary>Points the mark, drawn pointing up the plan, the way the world direction goes across the floor.</summary>
    private static void Turn(LayoutRect mark, Vector3 forward)
    {
        if (forward.XZ == Vector2.Zero)
            return;
        // The plan's up is the world's +z, and a turn to the right is clockwise on it.
        var heading = MathF.Atan2(forward.X, forward.Z) * Scalar.RadiansToDegrees;
        var turned = Quaternion.FromEuler(0, 0, -heading);
        if (mark.LocalRotation != turned)
            mark.LocalRotation = turned;
    }

    private void Place(LayoutRect dot, Vector3 world)
    {
        var share = Share(floor, world.XZ);
        // A thing against a wall keeps the whole of its mark on the plan, rather than half of it over the edge.
        if (dot.Parent is LayoutRect { LocalRect.Size: { X: > 0, Y: > 0 } plan })
        {
            var inset = Vector2.Min(dot.SizeDelta / 2 / plan, new Vector2(0.5f));
            share = Vector2.Clamp(share, inset, Vector2.One - inset);
        }
        if (dot.AnchorMin == share)
            return;
        (dot.AnchorMin, dot.AnchorMax) = (share, share);
    }
}
