using HarfBuzzSharp;
using SkiaSharp;
using SkiaSharp.HarfBuzz;
using Shaper = HarfBuzzSharp.Font;

namespace Engine.UI.Fonts;

/// <summary>One weight of the typeface, Inter. Lengths are in ems. A font lives as long as the process.</summary>
public sealed class Font
{
    private const string Family = "Inter";

    private static readonly Font?[] Loaded = new Font?[Enum.GetValues<FontWeight>().Length];

    private readonly SKFont outlines;

    private Font(FontWeight weight)
    {
        Weight = weight;
        Name = $"{Family}-{weight}";
        using var file = typeof(Font).Assembly.GetManifestResourceStream($"{Name}.ttf");
        var typeface = SKTypeface.FromStream(file);
        using var blob = typeface.OpenStream().ToHarfBuzzBlob();
        using var face = new Face(blob, 0);

        UnitsPerEm = typeface.UnitsPerEm;
        Shaper = new Shaper(face);
        Shaper.SetScale(UnitsPerEm, UnitsPerEm);
        Shaper.SetFunctionsOpenType();

        outlines = new SKFont(typeface, UnitsPerEm) { Hinting = SKFontHinting.None };
        var metrics = outlines.Metrics;
        Ascent = -metrics.Ascent / UnitsPerEm;
        Descent = metrics.Descent / UnitsPerEm;
        CapHeight = metrics.CapHeight / UnitsPerEm;
        XHeight = metrics.XHeight / UnitsPerEm;
        EllipsisGlyph = outlines.GetGlyph('…');
        EllipsisWidth = (float)Shaper.GetHorizontalGlyphAdvance(EllipsisGlyph) / UnitsPerEm;
    }

    public string Name { get; }

    public FontWeight Weight { get; }

    public float Ascent { get; }

    public float Descent { get; }

    public float CapHeight { get; }

    public float XHeight { get; }

    internal int UnitsPerEm { get; }

    internal Shaper Shaper { get; }

    internal ushort EllipsisGlyph { get; }

    internal float EllipsisWidth { get; }

    public static Font Of(FontWeight weight) => Loaded[weight - FontWeight.Thin] ??= new Font(weight);

    /// <summary>The font of a name such as "Inter-SemiBold" or "Inter", or null if there is none.</summary>
    public static Font? Find(string name)
    {
        foreach (var weight in Enum.GetValues<FontWeight>())
        {
            if (name.Equals($"{Family}-{weight}", StringComparison.OrdinalIgnoreCase))
                return Of(weight);
        }
        return name.Equals(Family, StringComparison.OrdinalIgnoreCase) ? Of(FontWeight.Regular) : null;
    }

    /// <summary>True when the typeface has a glyph of its own for the character, so that it is not drawn as a box.</summary>
    public bool Draws(System.Text.Rune character) => outlines.GetGlyph(character.Value) != 0;

    /// <summary>This font at a size in pixels, for lettering a painted texture. The caller disposes of it.</summary>
    public SKFont ForPainting(float size) =>
        new(outlines.Typeface, size) { Hinting = SKFontHinting.None, Subpixel = true };

    /// <summary>A glyph's shape in font units, y down. The caller disposes of it.</summary>
    internal SKPath? Outline(ushort glyph) => outlines.GetGlyphPath(glyph);
}
