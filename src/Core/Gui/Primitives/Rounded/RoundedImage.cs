/*
 * Builds a filled or hollow rounded rectangle from four corner fans, the sides between them and an
 * optional centre. Each corner adds a hub and then its arc, and notes the number of arc points in
 * cornerVerts, from which GetCornerVertexIndex works out where the hubs lie. All corners must thus
 * be added before anything is joined. The shape and the area its texture spans are separate
 * rectangles, which differ only when clipping.
 */
using Engine.UI.Drawing;

namespace Core.Gui.Primitives;

/// <summary>An image with rounded corners. Without its centre it is a frame as wide as the radii.</summary>
public class RoundedImage() : RoundedShape(6)
{
    [Stored]
    public PreserveAspectMode preserveAspectMode;

    /// <summary>Whether a fitted texture follows the pivot instead of staying centred.</summary>
    [Stored]
    public bool usePivotOffset = true;

    [Stored]
    public bool lockRounding;

    /// <summary>
    /// Arc points of each corner in the last build, without the hub.
    /// </summary>
    private readonly int[] cornerVerts = new int[CornerGeometry.Count];

    /// <summary>
    /// While locked, the limit no longer depends on the size, so SetUniformRounding can exceed it.
    /// </summary>
    public override float MaxRounding => lockRounding ? int.MaxValue : base.MaxRounding;

    protected override bool IsRoundingLocked => lockRounding;

    protected override bool ShrinksToTexture =>
        preserveAspectMode switch
        {
            PreserveAspectMode.Stretch or PreserveAspectMode.Clipping => false,
            PreserveAspectMode.NoClipping => true,
            _ => throw new ArgumentOutOfRangeException(nameof(preserveAspectMode), preserveAspectMode, null),
        };

    /// <summary>
    /// A corner with p arc points has p + 1 vertices and as many triangles: p - 1 in its fan and 2
    /// in its side. The centre adds two more, hence 6 indices.
    /// </summary>
    public int GetIndexCount(int vertexCount) => 3 * vertexCount + (FillsCenter ? 6 : 0);

    /// <summary>The vertex at the centre of a corner's arc, in the last mesh built.</summary>
    public int GetCornerVertexIndex(int cornerIndex) =>
        cornerIndex is > 0 and < CornerGeometry.Count
            ? GetCornerVertexIndex(cornerIndex - 1) + cornerVerts[cornerIndex - 1] + 1
            : 0;

    protected override void BuildMesh(MeshBuilder mesh)
    {
        var room = PixelAdjustedRect;
        var shape = Place(ShapeSize(room.Size), room);
        var picture =
            preserveAspectMode == PreserveAspectMode.Clipping
                ? Place(GuiUtils.Cover(MainTexture.Size, room.Size), room)
                : shape;
        for (int corner = 0; corner < CornerGeometry.Count; corner++)
            AddCorner(mesh, corner, shape, picture);

        if (FillsCenter)
        {
            mesh.AddTriangle(0, GetCornerVertexIndex(1), GetCornerVertexIndex(3));
            mesh.AddTriangle(GetCornerVertexIndex(3), GetCornerVertexIndex(1), GetCornerVertexIndex(2));
        }
        // Index 4 leads back to hub 0, so the last side ends at the first corner.
        for (int corner = 0; corner < CornerGeometry.Count; corner++)
            CornerGeometry.AddFanAndSide(
                mesh,
                GetCornerVertexIndex(corner),
                cornerVerts[corner],
                GetCornerVertexIndex(corner + 1)
            );
    }

    /// <summary>
    /// A pivot of 0 puts a width of 60 in a room of 100 at 0 to 60, and 0.5 centres it. If the size
    /// exceeds the room, the shift changes sign and the same edges still line up.
    /// </summary>
    private Rect Place(Vector2 size, Rect room) =>
        GuiUtils.Centered(
            room.Center + (usePivotOffset ? (room.Size - size) * (Rect.Pivot - Vector2.Half) : Vector2.Zero),
            size
        );

    private void AddCorner(MeshBuilder mesh, int corner, Rect shape, Rect picture)
    {
        float radius = RadiusOf(corner);
        // Held at zero, so a radius beyond half the size leaves the hub in the middle and does not
        // push it across.
        var reach = Vector2.Max(shape.Size / 2 - new Vector2(radius), Vector2.Zero);
        var center = shape.Center + CornerGeometry.Outward(corner) * reach;
        // A radius of 120 gives 12 points, one of 10 the minimum of 7.
        int points = cornerVerts[corner] = Math.Max(FewestArcPoints, (int)MathF.Round(radius / 10));
        mesh.AddMapped(center, Color, picture);
        for (int point = 0; point < points; point++)
            mesh.AddMapped(center + CornerGeometry.Direction(corner, point, points) * radius, Color, picture);
    }
}
