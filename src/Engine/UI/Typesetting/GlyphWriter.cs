using Engine.UI.Drawing;
using Engine.UI.Fonts;

namespace Engine.UI.Typesetting;

/// <summary>Adds glyphs to a mesh so that each pixel of the atlas lands on one pixel of the screen.</summary>
internal readonly struct GlyphWriter(MeshBuilder mesh, Color color, float pixelScale)
{
    // Beyond this a glyph is enlarged from a smaller picture, or a few would fill the atlas.
    private const float LargestPixelSize = 256;
    private const float SizeStepsPerPixel = 4;

    public void Write(ushort glyph, in Letter style, Vector2 origin)
    {
        float scale = MathF.Min(pixelScale, LargestPixelSize / style.Size);
        float pixelSize = MathF.Round(style.Size * scale * SizeStepsPerPixel) / SizeStepsPerPixel;
        if (!(pixelSize > 0))
            return;

        // Small text needs positions between pixels to keep its spacing even; large text can spare the copies.
        float steps =
            pixelSize < 24 ? 4
            : pixelSize < 48 ? 2
            : 1;
        float x = MathF.Round(origin.X * scale * steps) / steps;
        var pen = new Vector2(MathF.Floor(x), MathF.Floor(origin.Y * scale + 0.5f));
        var (box, uv) = GlyphAtlas.Get(
            new GlyphKey(style.Weight, glyph, pixelSize, x - pen.X, style.IsItalic)
        );
        if (box.Width == 0)
            return;

        // A colour tag replaces the hue, but the text still fades as a whole.
        var ink = style.Color is { } tagged ? tagged with { A = tagged.A * color.A } : color;
        mesh.AddRect(new Rect((pen + box.Min) / scale, box.Size / scale), ink, uv);
    }
}
