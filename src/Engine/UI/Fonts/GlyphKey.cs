namespace Engine.UI.Fonts;

/// <summary>Everything that decides a glyph's pixels.</summary>
/// <param name="Shift">The part of a pixel by which the glyph lies right of the pixel grid.</param>
internal readonly record struct GlyphKey(
    FontWeight Weight,
    ushort Glyph,
    float PixelSize,
    float Shift,
    bool IsItalic
);
