/*
 * Builds a closed band: each corner gets two arcs about one centre, which are joined to each other
 * and then, by a straight side, to the next corner. Every arc has arcPoints vertices, so indices
 * follow from that number alone. BuildMesh must therefore set it before it adds arcs or asks for a
 * corner's index.
 */
using Engine.UI.Drawing;

namespace Core.Gui.Primitives;

/// <summary>The outline of a rounded rectangle.</summary>
public class RoundedBorder() : RoundedShape(10)
{
    /// <summary>The share of each corner's radius that the band covers; below 0 it lies outside.</summary>
    [Stored]
    public float width = 0.5f;

    private int arcPoints;

    protected override bool ShrinksToTexture => KeepsAspect;

    /// <summary>
    /// Despite its name a parabola: 0 at 0 and at 1, with its peak of 0.25 at 0.5.
    /// </summary>
    public static float CubicLerp(float x) => x - x * x;

    /// <summary>
    /// There are as many triangles as vertices: n arc points give 8n vertices, and each corner with
    /// its side 2n triangles.
    /// </summary>
    public int GetIndexCount(int vertexCount) => 3 * vertexCount;

    /// <summary>The first vertex of a corner in the last mesh built: its outer arc, then its inner one.</summary>
    public int GetCornerVertexIndex(int cornerIndex) =>
        cornerIndex < CornerGeometry.Count ? cornerIndex * 2 * arcPoints : 0;

    protected override void BuildMesh(MeshBuilder mesh)
    {
        var room = PixelAdjustedRect;
        var shape = GuiUtils.Centered(room.Center, ShapeSize(room.Size));
        float roundness = MaxRounding > 0 ? CubicLerp(topLeftRounding / MaxRounding) : 0;
        // The top left radius sets the detail of all corners. A radius of 64 with a maximum of 128
        // gives 64 * 1.25 / 8 = 10 points.
        arcPoints = Math.Max(FewestArcPoints, (int)MathF.Round(topLeftRounding * (1 + roundness) / 8));

        for (int corner = 0; corner < CornerGeometry.Count; corner++)
        {
            AddArc(mesh, shape, corner, 1);
            // Must follow the first arc directly, as the triangles step from one to the other by
            // adding arcPoints.
            AddArc(mesh, shape, corner, 1 - width);
            int first = GetCornerVertexIndex(corner);
            for (int outer = first; outer < first + arcPoints - 1; outer++)
            {
                mesh.AddTriangle(outer, outer + 1, outer + arcPoints);
                mesh.AddTriangle(outer + 1, outer + 1 + arcPoints, outer + arcPoints);
            }
        }
        for (int corner = 0; corner < CornerGeometry.Count; corner++)
        {
            int last = GetCornerVertexIndex(corner) + arcPoints - 1;
            // After the last corner the index is 0 again, which closes the band.
            int next = GetCornerVertexIndex(corner + 1);
            mesh.AddTriangle(last + arcPoints, last, next);
            mesh.AddTriangle(next, next + arcPoints, last + arcPoints);
        }
    }

    private void AddArc(MeshBuilder mesh, Rect shape, int corner, float shareOfRadius)
    {
        float radius = RadiusOf(corner);
        var center = CornerGeometry.Center(shape, corner, radius);
        for (int point = 0; point < arcPoints; point++)
            mesh.AddMapped(
                center + CornerGeometry.Direction(corner, point, arcPoints) * radius * shareOfRadius,
                Color,
                shape
            );
    }
}
