using Core.Gui;
using Core.PlayerSystem;
using Engine.UI;

namespace Game.Missions;

/// <summary>
/// Draws the minimap's icons and the player as dots on a plan of the shop, each at its share of the
/// shop's floor, so that the plan can be any size.
/// </summary>
internal sealed class MissionMap : Component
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

    protected override void EachFrame()
    {
        if (Player.Exists)
            Place(playerDot, Player.Instance.Transform.Position);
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

    private void Place(LayoutRect dot, Vector3 world)
    {
        var share = Vector2.Clamp((world.XZ - floor.Min) / floor.Size, Vector2.Zero, Vector2.One);
        if (dot.AnchorMin == share)
            return;
        (dot.AnchorMin, dot.AnchorMax) = (share, share);
    }
}
