/*
 * Builds a frame from four quads, one for each side, whose slanted ends meet on the corners'
 * diagonals. FramePosition splits the thickness into a part inside the rectangle's edge and a part
 * outside it, and Inset turns both into corner points. An optional fill goes into the mesh before
 * the frame.
 */
using Engine.UI;
using Engine.UI.Drawing;
using Engine.UI.Graphics;

namespace Core.Gui.Primitives;

/// <summary>A rectangular frame with mitred corners, and optionally a fill of what it encloses.</summary>
public class Border : Graphic
{
    /// <summary>
    /// Matches the order in which BuildMesh passes points: the first axis runs from the inner to
    /// the outer edge, the second from the side's end to its start.
    /// </summary>
    private static readonly Vector2[] uvs = [new(0, 1), new(1, 1), new(1, 0), new(0, 0)];

    [field: Stored]
    public float FrameThickness
    {
        get;
        set => Set(ref field, value, Affects.Mesh);
    } = 2;

    [field: Stored]
    public LinePosition FramePosition
    {
        get;
        set => Set(ref field, value, Affects.Mesh);
    }

    [field: Stored]
    public bool UseFill
    {
        get;
        set => Set(ref field, value, Affects.Mesh);
    }

    [field: Stored]
    public Color FillColor
    {
        get;
        set => Set(ref field, value, Affects.Mesh);
    } = Color.White;

    public MeshVertex[] SetVbo(params ReadOnlySpan<Vector2> points) =>
        GuiUtils.CreateUIVertexQuad(points, Color, uvs);

    protected override void BuildMesh(MeshBuilder mesh)
    {
        float whole = GuiUtils.GetPixelAdjustedFloat(Canvas, FrameThickness);
        float half = GuiUtils.GetPixelAdjustedHalfFloat(Canvas, FrameThickness);
        var (inwards, outwards) = FramePosition switch
        {
            LinePosition.Inside => (whole, 0f),
            LinePosition.Center => (half, half),
            LinePosition.Outside => (0f, whole),
            _ => throw new ArgumentOutOfRangeException(nameof(FramePosition), FramePosition, null),
        };
        var rect = PixelAdjustedRect;
        // The fill stops at the frame's inner edge, so a translucent frame does not blend with it.
        if (UseFill)
            mesh.AddRect(rect.Expand(-inwards), FillColor);
        for (int start = 0; start < CornerGeometry.Count; start++)
        {
            int end = (start + 1) % CornerGeometry.Count;
            mesh.AddQuad(
                SetVbo(
                    Inset(start, inwards),
                    Inset(start, -outwards),
                    Inset(end, -outwards),
                    Inset(end, inwards)
                )
            );
        }

        // A positive distance moves the corner inwards, a negative one outwards: with a half width
        // of 50, 4 gives 46 and -4 gives 54.
        Vector2 Inset(int corner, float distance) => CornerGeometry.Center(rect, corner, distance);
    }
}
