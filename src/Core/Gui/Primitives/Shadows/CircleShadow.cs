/*
 * Builds a disc from rays around its middle, each with a coloured vertex and, unless the shadow is
 * sharp, a transparent one further out. Triangles to the centre fill it, and faces between rays
 * make the fade.
 */
using Engine.UI;
using Engine.UI.Drawing;

namespace Core.Gui.Primitives;

/// <summary>The soft shadow of a disc as wide as the rectangle's shorter side.</summary>
public sealed class CircleShadow : SoftShadow
{
    [field: Stored]
    public int Segments
    {
        get;
        set => Set(ref field, Math.Clamp(value, 3, 359), Affects.Mesh);
    } = 20;

    protected override void BuildShadow(MeshBuilder mesh, Rect shape)
    {
        if (IsSharp && !FillCenter)
            return;

        float radius = MathF.Min(shape.Width, shape.Height) / 2;
        var area = shape.Expand(Blur);
        // With a filled centre the middle is vertex 0 and the rays start at 1.
        int first = FillCenter ? mesh.AddVertex(shape.Center, Color) + 1 : 0;
        int stride = IsSharp ? 1 : 2;
        for (int i = 0; i < Segments; i++)
        {
            var ray = GuiUtils.Direction(MathF.PI / 2 - i * MathF.Tau / Segments);
            int inner = mesh.AddMapped(shape.Center + ray * (radius - Blur), Color, area);
            int next = first + (i + 1) % Segments * stride;
            if (FillCenter)
                mesh.AddTriangle(0, inner, next);
            // The outer vertex is added within this call, right after the inner one, so next + 1
            // is the next ray's outer vertex.
            if (!IsSharp)
                mesh.AddFace(
                    inner,
                    mesh.AddMapped(shape.Center + ray * (radius + Blur), Color.WithAlpha(0), area),
                    next + 1,
                    next
                );
        }
    }
}
