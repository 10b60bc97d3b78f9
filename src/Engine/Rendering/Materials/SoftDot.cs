using Engine.Imaging;

namespace Engine.Rendering.Materials;

/// <summary>A white disc that fades to its rim: the stuff of blob shadows, halos and plain particles.</summary>
public static class SoftDot
{
    private const int Size = 64;

    private static Texture2D? texture;

    static SoftDot() => ProcessState.OnReset(() => texture = null);

    public static Texture2D Texture => texture ??= Paint();

    internal static Rect Uv => new(0, 0, 1, 1);

    private static Texture2D Paint()
    {
        var dot = new Texture2D(Size, Size, isBuiltIn: true) { Name = nameof(SoftDot) };
        Span<Pixel> pixels = dot.Overwrite();
        for (int i = 0; i < pixels.Length; i++)
        {
            float distance = (new Vector2(i % Size, i / Size) / (Size - 1) * 2 - Vector2.One).Length();
            pixels[i] = Pixel.From(Color.White.WithAlpha(Scalar.SmoothStep(Scalar.Clamp01(1 - distance))));
        }
        return dot;
    }
}
