using Engine.Imaging;
using Engine.UI.Fonts;
using SkiaSharp;

namespace Game.Art.Pictures;

/// <summary>Flat shapes and lettering for the shop's pictures, in pixels from the top left.</summary>
internal sealed class Easel(SKCanvas canvas)
{
    public static Texture2D Paint(int width, int height, Color ground, Action<Easel> draw) =>
        TexturePainter.Paint(
            width,
            height,
            canvas =>
            {
                (byte r, byte g, byte b, byte a) = ground.ToBytes();
                canvas.Clear(new SKColor(r, g, b, a));
                draw(new Easel(canvas));
            }
        );

    /// <summary>A rectangle, filled unless it is given a line width.</summary>
    public void Box(
        float x,
        float y,
        float width,
        float height,
        Color color,
        float corner = 0,
        float line = 0
    )
    {
        using SKPaint brush = TexturePainter.Brush(color, line);
        canvas.DrawRoundRect(x, y, width, height, corner, corner, brush);
    }

    public void Disc(float x, float y, float radius, Color color, float line = 0)
    {
        using SKPaint brush = TexturePainter.Brush(color, line);
        canvas.DrawCircle(x, y, radius, brush);
    }

    public void Line(float x, float y, float toX, float toY, Color color, float line)
    {
        using SKPaint brush = TexturePainter.Brush(color, line);
        canvas.DrawLine(x, y, toX, toY, brush);
    }

    /// <summary>SVG path data, filled unless it is given a line width.</summary>
    public void Shape(string pathData, Color color, float line = 0)
    {
        using SKPath path = SKPath.ParseSvgPathData(pathData);
        using SKPaint brush = TexturePainter.Brush(color, line);
        canvas.DrawPath(path, brush);
    }

    /// <summary>A line drawing on a grid of 24, placed by its middle.</summary>
    public void Icon(string pathData, float x, float y, float size, Color color, float line = 1.5f) =>
        Within(x - size / 2, y - size / 2, size / 24, () => Shape(pathData, color, line));

    /// <summary>One line of text on the baseline <paramref name="y"/>.</summary>
    public void Write(
        string text,
        float x,
        float y,
        float size,
        Color color,
        FontWeight weight = FontWeight.Bold,
        SKTextAlign align = SKTextAlign.Center
    )
    {
        using SKFont font = Font.Of(weight).ForPainting(size);
        using SKPaint brush = TexturePainter.Brush(color);
        canvas.DrawText(text, x, y, align, font, brush);
    }

    /// <summary>Draws left for right across a picture <paramref name="width"/> wide.</summary>
    public void Mirrored(float width, Action draw)
    {
        canvas.Save();
        canvas.Translate(width, 0);
        canvas.Scale(-1, 1);
        draw();
        canvas.Restore();
    }

    /// <summary>Draws with the origin moved, scaled and turned.</summary>
    public void Within(float x, float y, float scale, Action draw, float degrees = 0)
    {
        canvas.Save();
        canvas.Translate(x, y);
        canvas.Scale(scale);
        canvas.RotateDegrees(degrees);
        draw();
        canvas.Restore();
    }
}
