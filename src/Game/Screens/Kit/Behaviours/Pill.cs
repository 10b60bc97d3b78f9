/*
 * Draws the shape as a fan of triangles around a central vertex, in a static method that other
 * graphics can call with their own rectangle.
 */
using Core.Gui;
using Engine.UI.Drawing;
using Engine.UI.Graphics;
using Game.Screens.Kit.Style;

namespace Game.Screens.Kit.Behaviours;

/// <summary>A rectangle whose ends are half circles at any size. A square one is a disc.</summary>
public sealed class Pill : Graphic
{
    private const int PointsPerQuarter = 13;

    internal static void AddTo(MeshBuilder mesh, Rect rect, Color color)
    {
        float radius = MathF.Min(rect.Width, rect.Height) / 2;
        if (radius <= 0)
            return;
        // Distance from the middle to the arc centres: a 100 by 40 rectangle has radius 20 and
        // reach (30, 0).
        var reach = rect.Size / 2 - new Vector2(radius);
        const int Count = 4 * PointsPerQuarter;
        int hub = mesh.AddVertex(rect.Center, color);
        for (int i = 0; i < Count; i++)
        {
            var (quarter, point) = Math.DivRem(i, PointsPerQuarter);
            var center = rect.Center + reach * new Vector2(quarter is 0 or 3 ? 1 : -1, quarter < 2 ? 1 : -1);
            // Each quarter includes both its ends, so neighbouring quarters meet in straight
            // edges.
            float angle = (quarter + point / (PointsPerQuarter - 1f)) * MathF.PI / 2;
            // Names the next rim vertex before it is added; the last wraps to hub + 1.
            mesh.AddTriangle(
                hub,
                mesh.AddVertex(center + GuiUtils.Direction(angle) * radius, color),
                hub + 1 + (i + 1) % Count
            );
        }
    }

    // Rounding to whole pixels would squash a small dot.
    protected override void BuildMesh(MeshBuilder mesh) =>
        AddTo(mesh, Rect.Size.X <= Sizes.SmallIcon ? Rect.LocalRect : PixelAdjustedRect, Color);
}
