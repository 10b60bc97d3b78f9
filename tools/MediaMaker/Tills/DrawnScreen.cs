namespace MediaMaker.Tills;

/// <summary>A screen after drawing: the encoded picture and the controls and anchors noted on the way.</summary>
internal sealed record DrawnScreen(
    TillScreen Screen,
    byte[] Png,
    IReadOnlyList<DrawnControl> Controls,
    IReadOnlyList<DrawnAnchor> Anchors
)
{
    public static DrawnScreen Draw(TillScreen screen)
    {
        using var bitmap = new SkiaSharp.SKBitmap(screen.Width, screen.Height);
        using var canvas = new SkiaSharp.SKCanvas(bitmap);
        canvas.Clear(SkiaSharp.SKColors.Transparent);
        var sketch = new Sketch(canvas);
        screen.Paint(sketch);
        canvas.Flush();
        using var data = bitmap.Encode(SkiaSharp.SKEncodedImageFormat.Png, 100);
        return new DrawnScreen(screen, data.ToArray(), sketch.Controls, sketch.Anchors);
    }
}
