using System.Buffers;
using Engine.Imaging;
using SkiaSharp;

namespace Engine.UI.Fonts;

/// <summary>
/// The one texture that all text is drawn from, filled on demand with glyphs at their real pixel size. When
/// it is full it starts afresh, and meshes of an older <see cref="Generation"/> must be built again.
/// </summary>
public static class GlyphAtlas
{
    private const int FirstSide = 1024;
    private const int LargestSide = 4096;
    private const int WhiteCorner = 4;
    private const float ItalicSlant = 0.2f;

    // Blending happens without gamma correction, which makes unhinted strokes look thinner than they are.
    private const float CoverageGamma = 0.85f;

    private static readonly Dictionary<GlyphKey, Entry> Entries = [];
    private static readonly Pixel[] PixelOfCoverage = MakeCoverageTable();
    private static Texture2D? texture;
    private static int shelfX;
    private static int shelfY;
    private static int shelfHeight;
    private static bool restartedThisFrame;

    static GlyphAtlas() =>
        ProcessState.OnReset(() =>
        {
            texture = null;
            restartedThisFrame = false;
            Entries.Clear();
            Generation++;
        });

    public static Texture2D Texture => texture ?? Restart(FirstSide);

    public static int Generation { get; private set; }

    internal static int GlyphCount => Entries.Count;

    internal static bool Owns(Texture? candidate) => candidate == texture;

    internal static void BeginFrame() => restartedThisFrame = false;

    internal static Entry Get(GlyphKey key)
    {
        if (!Entries.TryGetValue(key, out var entry))
        {
            entry = Rasterise(key);
            Entries[key] = entry;
        }
        return entry;
    }

    private static Entry Rasterise(GlyphKey key)
    {
        var font = Font.Of(key.Weight);
        using var outline = font.Outline(key.Glyph);
        if (outline is null || outline.IsEmpty)
            return default;

        float scale = key.PixelSize / font.UnitsPerEm;
        var toPixels = new SKMatrix(
            scale,
            key.IsItalic ? -ItalicSlant * scale : 0,
            key.Shift,
            0,
            scale,
            0,
            0,
            0,
            1
        );
        var box = SKRectI.Ceiling(toPixels.MapRect(outline.Bounds), outwards: true);
        // A clear rim keeps neighbours out when the glyph is drawn scaled or between pixels.
        box.Inflate(1, 1);

        using var bitmap = new SKBitmap(box.Width, box.Height, SKColorType.Alpha8, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        using var paint = new SKPaint { IsAntialias = true };
        canvas.Clear();
        canvas.SetMatrix(toPixels.PostConcat(SKMatrix.CreateTranslation(-box.Left, -box.Top)));
        canvas.DrawPath(outline, paint);

        var place = Reserve(box.Width, box.Height);
        Store(bitmap, place);
        float side = Texture.Width;
        return new Entry(
            new Rect(box.Left, -box.Bottom, box.Width, box.Height),
            new Rect(place.X / side, place.Y / side, place.Width / side, place.Height / side)
        );
    }

    private static void Store(SKBitmap bitmap, PixelRegion place)
    {
        var coverage = bitmap.GetPixelSpan();
        int stride = bitmap.RowBytes;
        var pixels = ArrayPool<Pixel>.Shared.Rent(place.Width * place.Height);
        for (int y = 0; y < place.Height; y++)
        for (int x = 0; x < place.Width; x++)
            pixels[y * place.Width + x] = PixelOfCoverage[coverage[(place.Height - 1 - y) * stride + x]];
        Texture.SetPixels(place, pixels.AsSpan(0, place.Width * place.Height));
        ArrayPool<Pixel>.Shared.Return(pixels);
    }

    private static PixelRegion Reserve(int width, int height)
    {
        int side = Texture.Width;
        if (shelfX + width > side)
            (shelfX, shelfY, shelfHeight) = (0, shelfY + shelfHeight, 0);

        if (shelfY + height > side)
        {
            // Filling up twice in a frame means that what is on screen does not fit.
            Restart(restartedThisFrame ? Math.Min(side * 2, LargestSide) : side);
            restartedThisFrame = true;
            Generation++;
        }

        var place = new PixelRegion(shelfX, shelfY, width, height);
        shelfX += width;
        shelfHeight = Math.Max(shelfHeight, height);
        return place;
    }

    private static Texture2D Restart(int side)
    {
        texture ??= new Texture2D(side, side, isBuiltIn: true) { Name = "Glyph atlas" };
        if (texture.Width != side)
            texture.Reallocate(side, side);
        texture.Fill(PixelOfCoverage[0]);

        Span<Pixel> white = stackalloc Pixel[WhiteCorner * WhiteCorner];
        white.Fill(Pixel.White);
        texture.SetPixels(new PixelRegion(0, 0, WhiteCorner, WhiteCorner), white);

        Entries.Clear();
        (shelfX, shelfY, shelfHeight) = (WhiteCorner + 1, 0, WhiteCorner + 1);
        return texture;
    }

    private static Pixel[] MakeCoverageTable()
    {
        var table = new Pixel[256];
        for (int coverage = 0; coverage < table.Length; coverage++)
            table[coverage] = Pixel.From(new Color(1, 1, 1, MathF.Pow(coverage / 255f, CoverageGamma)));
        return table;
    }

    /// <summary>A glyph's box in pixels from its origin on the baseline, empty for a blank, and its place.</summary>
    internal readonly record struct Entry(Rect Box, Rect Uv);
}
