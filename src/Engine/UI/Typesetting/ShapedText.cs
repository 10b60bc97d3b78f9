/*
 * Shape has Markup read the text into letters, cuts them into runs of one weight and size, and
 * passes each to ShapeRun. That shapes the run with HarfBuzz, adds its glyphs to the list and
 * writes advances and cluster starts back into the letters. Spacing comes last, on top of the
 * finished advances. All instances share one static buffer, so texts must be shaped one at a time.
 */
using System.Buffers;
using System.Runtime.InteropServices;
using HarfBuzzSharp;
using Buffer = HarfBuzzSharp.Buffer;
using Font = Engine.UI.Fonts.Font;

namespace Engine.UI.Typesetting;

/// <summary>A text's letters with their kerned widths, and the glyphs that show them.</summary>
internal sealed class ShapedText
{
    // Without ligatures each letter keeps a place of its own for the caret.
    private static readonly Feature[] Plain = [Feature.Parse("-liga"), Feature.Parse("-calt")];
    private static readonly Feature[] EvenDigits = [.. Plain, Feature.Parse("tnum")];
    /// <summary>
    /// Overwritten by each run, so ShapeRun copies out what it needs before it returns.
    /// </summary>
    private static readonly Buffer Run = new();

    private readonly List<Letter> letters = [];
    private readonly List<Glyph> glyphs = [];

    /// <summary>
    /// A view of the list's own storage: writing to it changes the letters, and it must not be kept
    /// across a call to Shape.
    /// </summary>
    public Span<Letter> Letters => CollectionsMarshal.AsSpan(letters);

    /// <summary>In the order of their letters.</summary>
    public ReadOnlySpan<Glyph> Glyphs => CollectionsMarshal.AsSpan(glyphs);

    public void Shape(string text, in TextFormat format)
    {
        Markup.Read(text, format, letters);
        glyphs.Clear();
        // Italics and colour do not end a run, so kerning works across them.
        for (int start = 0, end; start < letters.Count; start = end)
        {
            end = start + 1;
            while (
                end < letters.Count
                && letters[end].Weight == letters[start].Weight
                && letters[end].Size == letters[start].Size
            )
                end++;
            ShapeRun(start, end, format);
        }

        // Line breaks were shaped as spaces and lose that width here. Only cluster starts are
        // spaced, so a letter with its marks is spaced once. At size 20, a character spacing of 10
        // and a word spacing of 20 add 2 to a letter and 6 to a blank.
        foreach (ref var letter in Letters)
        {
            if (letter.Value is '\n' or '\r')
                letter.Advance = 0;
            else if (letter.StartsCluster)
                letter.Advance +=
                    (format.CharacterSpacing + (letter.IsBlank ? format.WordSpacing : 0)) * letter.Size / 100;
        }
    }

    /// <summary>How far from their start the middle of these letters' ink lies.</summary>
    public float InkCenter(int start, int end)
    {
        var (left, right, x) = (float.MaxValue, float.MinValue, 0f);
        foreach (ref readonly var letter in Letters[start..end])
        {
            var font = Font.Of(letter.Weight);
            if (
                font.Shaper.TryGetNominalGlyph(letter.Value, out uint id)
                && font.Shaper.TryGetGlyphExtents(id, out var ink)
                && ink.Width > 0
            )
            {
                float scale = letter.Size / font.UnitsPerEm;
                left = MathF.Min(left, x + ink.XBearing * scale);
                right = x + (ink.XBearing + ink.Width) * scale;
            }
            x += letter.Advance;
        }
        // Left stays above right if no letter has ink; the middle of the advances then serves
        // instead.
        return left < right ? (left + right) / 2 : x / 2;
    }

    private void ShapeRun(int start, int end, in TextFormat format)
    {
        var run = Letters[start..end];
        var characters = ArrayPool<char>.Shared.Rent(run.Length);
        // Control characters are shaped as spaces, one for one, so that clusters still match the
        // letters' indices.
        for (int i = 0; i < run.Length; i++)
            characters[i] = char.IsControl(run[i].Value) ? ' ' : run[i].Value;
        Run.ClearContents();
        Run.AddUtf16(characters.AsSpan(0, run.Length));
        ArrayPool<char>.Shared.Return(characters);

        var font = Font.Of(run[0].Weight);
        // Set before the guess, which only fills in what is unset. Left to right also keeps the
        // glyphs in the order of their letters, on which TextLayout.AddTo relies.
        Run.Direction = Direction.LeftToRight;
        Run.GuessSegmentProperties();
        font.Shaper.Shape(Run, format.HasEvenDigits ? EvenDigits : Plain);

        float scale = run[0].Size / font.UnitsPerEm;
        var infos = Run.GetGlyphInfoSpan();
        var positions = Run.GetGlyphPositionSpan();
        for (int i = 0; i < infos.Length; i++)
        {
            // The cluster is the index in the run of the first letter that the glyph stands for.
            // Glyphs that share one add up: after a base with an advance of 10, a mark with an
            // offset of -4 and no advance lies at 6, and the letter stays 10 wide.
            int index = (int)infos[i].Cluster;
            ref var letter = ref run[index];
            var offset = new Vector2(
                letter.Advance + positions[i].XOffset * scale,
                positions[i].YOffset * scale
            );
            glyphs.Add(new Glyph((ushort)infos[i].Codepoint, start + index, offset));
            letter.Advance += positions[i].XAdvance * scale;
            // Letters that no glyph names, such as the second half of a pair, keep false and an
            // advance of 0.
            letter.StartsCluster = true;
        }
    }

    /// <summary>A glyph, offset from the left edge of the letter that it belongs to.</summary>
    public readonly record struct Glyph(ushort Id, int Letter, Vector2 Offset);
}
