using SkiaSharp;

namespace Engine.Imaging;

/// <summary>Makes textures by drawing with Skia, whose origin is the top left with y down.</summary>
public static class TexturePainter
{
    /// <summary>A new texture showing what <paramref name="draw"/> paints on a transparent ground.</summary>
    public static Texture2D Paint(int width, int height, Action<SKCanvas> draw)
    {
        var texture = new Texture2D(width, height) { Filter = TextureFilter.Mipmapped, KeepsPixels = false };
        Repaint(texture, draw);
        return texture;
    }

    /// <summary>
    /// A white icon, to be coloured by the graphic that shows it, from SVG path data on a square grid. The
    /// path is stroked with round ends when a stroke width (in grid units) is given, and filled otherwise.
    /// </summary>
    public static Texture2D PaintIcon(
        string pathData,
        int pixels,
        float grid = 24,
        float strokeWidth = 0,
        bool alsoFills = false
    )
    {
        using var path =
            SKPath.ParseSvgPathData(pathData) ?? throw new FormatException($"Not SVG path data: {pathData}");
        path.FillType = SKPathFillType.EvenOdd;
        using var paint = Brush(Color.White, strokeWidth);
        if (alsoFills)
            paint.Style = SKPaintStyle.StrokeAndFill;
        return Paint(
            pixels,
            pixels,
            canvas =>
            {
                canvas.Scale(pixels / grid);
                canvas.DrawPath(path, paint);
            }
        );
    }

    public static void Repaint(Texture2D texture, Action<SKCanvas> draw)
    {
        var format = SkiaPixels.Format(texture.Width, texture.Height);
        using var surface = SKSurface.Create(format.WithAlphaType(SKAlphaType.Premul));
        surface.Canvas.Clear();
        draw(surface.Canvas);

        using var bitmap = new SKBitmap(format);
        surface.ReadPixels(format, bitmap.GetPixels(), bitmap.RowBytes, 0, 0);
        SkiaPixels.CopyTo(bitmap, texture);
    }

    /// <summary>A smooth paint that fills, or strokes with round ends when given a width.</summary>
    public static SKPaint Brush(Color color, float strokeWidth = 0)
    {
        var (r, g, b, a) = Pixel.From(color);
        return new SKPaint
        {
            Color = new SKColor(r, g, b, a),
            IsAntialias = true,
            IsStroke = strokeWidth > 0,
            StrokeWidth = strokeWidth,
            StrokeCap = SKStrokeCap.Round,
            StrokeJoin = SKStrokeJoin.Round,
        };
    }

    internal static void Stretch(SKImage picture, Texture2D target) =>
        Repaint(
            target,
            canvas =>
                canvas.DrawImage(
                    picture,
                    SKRect.Create(target.Width, target.Height),
                    new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear)
                )
        );
}
