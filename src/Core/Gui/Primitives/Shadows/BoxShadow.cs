/*
 * Builds a shadow that has its full colour up to Blur inside the shape and fades to nothing at
 * Blur outside it. Each corner adds a block of one coloured hub and five transparent arc points,
 * from which its fan and side are made.
 */
using Engine.UI;
using Engine.UI.Drawing;

namespace Core.Gui.Primitives;

/// <summary>The soft shadow of a rectangle.</summary>
public sealed class BoxShadow : SoftShadow
{
    private const int ArcPoints = 5;
    private const int PerCorner = ArcPoints + 1;

    /// <summary>From 0, for square outer corners, to 1.</summary>
    [field: Stored]
    public float CornerRounding
    {
        get;
        set => Set(ref field, Scalar.Clamp01(value), Affects.Mesh);
    } = 1;

    public void ForceUpdate() => MarkMeshDirty();

    protected override void BuildShadow(MeshBuilder mesh, Rect shape)
    {
        if (IsSharp)
        {
            mesh.AddRect(shape, Color);
            return;
        }

        var outer = shape.Expand(Blur);
        // With a blur of 4 the fade is 8 wide. Full rounding centres the arc on the hub; at 0 its
        // points all fall on the outer corner.
        float radius = 2 * Blur * CornerRounding;
        for (int corner = 0; corner < CornerGeometry.Count; corner++)
        {
            int hub = mesh.AddMapped(CornerGeometry.Center(shape, corner, Blur), Color, outer);
            var center = CornerGeometry.Center(outer, corner, radius);
            for (int point = 0; point < ArcPoints; point++)
                mesh.AddVertex(
                    center + CornerGeometry.Direction(corner, point, ArcPoints) * radius,
                    Color.WithAlpha(0)
                );
            // The next hub is named before it is added, which works because blocks have a fixed
            // size: hubs are 0, 6, 12 and 18.
            CornerGeometry.AddFanAndSide(
                mesh,
                hub,
                ArcPoints,
                (corner + 1) % CornerGeometry.Count * PerCorner
            );
        }
        if (FillCenter)
            mesh.AddFace(3 * PerCorner, 0, PerCorner, 2 * PerCorner);
    }
}
