using Engine.UI.Fonts;
using SkiaSharp;

namespace MediaMaker.Exercises;

/// <summary>Flat shapes and lettering on a canvas whose origin is the upper left.</summary>
internal sealed class Easel(SKCanvas canvas)
{
    public void Box(float x, float y, float width, float height, uint ink, float radius = 0, float alpha = 1)
    {
        using var brush = Brush(ink, 0, alpha);
        canvas.DrawRoundRect(x, y, width, height, radius, radius, brush);
    }

    public void Oval(float x, float y, float radiusX, float radiusY, uint ink, float alpha = 1)
    {
        using var brush = Brush(ink, 0, alpha);
        canvas.DrawOval(x, y, radiusX, radiusY, brush);
    }

    public void Disc(float x, float y, float radius, uint ink) => Oval(x, y, radius, radius, ink);

    /// <summary>Fills SVG path data, or traces it when given a stroke width.</summary>
    public void Shape(string data, uint ink, float stroke = 0, float alpha = 1)
    {
        using var path = SKPath.ParseSvgPathData(data);
        using var brush = Brush(ink, stroke, alpha);
        canvas.DrawPath(path, brush);
    }

    public void Line(Vector2 from, Vector2 to, uint ink, float width)
    {
        using var brush = Brush(ink, width);
        canvas.DrawLine(from.X, from.Y, to.X, to.Y, brush);
    }

    /// <summary>Part of a circle round the origin; degrees run clockwise from the right.</summary>
    public void Arc(float radius, float from, float to, uint ink, float width)
    {
        using var brush = Brush(ink, width);
        brush.StrokeCap = SKStrokeCap.Butt;
        canvas.DrawArc(new SKRect(-radius, -radius, radius, radius), from, to - from, false, brush);
    }

    /// <summary>One line of text, centred in height on <paramref name="y"/>.</summary>
    public void Write(
        string text,
        float x,
        float y,
        float size,
        uint ink = Ink.Plum,
        SKTextAlign align = SKTextAlign.Center,
        FontWeight weight = FontWeight.SemiBold
    )
    {
        using var font = Font.Of(weight).ForPainting(size);
        using var brush = Brush(ink, 0);
        canvas.DrawText(text, x, y + size * 0.36f, align, font, brush);
    }

    public void At(float x, float y, float scale, Action paint)
    {
        canvas.Save();
        canvas.Translate(x, y);
        canvas.Scale(scale);
        paint();
        canvas.Restore();
    }

    public void Inside(string outline, Action paint)
    {
        using var path = SKPath.ParseSvgPathData(outline);
        canvas.Save();
        canvas.ClipPath(path, antialias: true);
        paint();
        canvas.Restore();
    }

    /// <summary>A wooden worktop from a height down to the picture's foot.</summary>
    public void Worktop(float top)
    {
        Box(0, top, 480, 320, Ink.Wood);
        Box(0, top, 480, 4, Ink.DarkWood);
    }

    private static SKPaint Brush(uint ink, float stroke, float alpha = 1) =>
        new()
        {
            Color = new SKColor(ink).WithAlpha((byte)(alpha * 255)),
            IsAntialias = true,
            IsStroke = stroke > 0,
            StrokeWidth = stroke,
            StrokeCap = SKStrokeCap.Round,
            StrokeJoin = SKStrokeJoin.Round,
        };
}
