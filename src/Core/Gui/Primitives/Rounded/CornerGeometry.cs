using Engine.UI.Drawing;

namespace Core.Gui.Primitives;

/// <summary>The quarter circles of a rounded rectangle. Corners count in <see cref="Corner"/> order.</summary>
internal static class CornerGeometry
{
    public const int Count = 4;

    private const float QuarterTurn = MathF.PI / 2;

    /// <summary>The diagonal from the middle of a rectangle towards a corner.</summary>
    public static Vector2 Outward(int corner) => new(corner is 0 or 3 ? -1 : 1, corner < 2 ? 1 : -1);

    public static Vector2 Center(Rect rect, int corner, float radius) =>
        rect.Center + Outward(corner) * (rect.Size / 2 - new Vector2(radius));

    /// <summary>From the arc's centre towards one of its points, which run clockwise.</summary>
    public static Vector2 Direction(int corner, int point, int pointCount) =>
        GuiUtils.Direction(MathF.PI - point * QuarterTurn / (pointCount - 1) - corner * QuarterTurn);

    /// <summary>Fills a corner's fan, whose arc follows its hub in the mesh, and the side up to the next corner.</summary>
    public static void AddFanAndSide(MeshBuilder mesh, int hub, int pointCount, int nextHub)
    {
        for (int point = 1; point < pointCount; point++)
            mesh.AddTriangle(hub, hub + point, hub + point + 1);
        mesh.AddFace(hub, hub + pointCount, nextHub + 1, nextHub);
    }
}
