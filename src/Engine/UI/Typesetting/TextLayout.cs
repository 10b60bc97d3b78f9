using System.Runtime.InteropServices;
using Engine.UI.Drawing;
using Engine.UI.Fonts;

namespace Engine.UI.Typesetting;

/// <summary>
/// A text set in a rectangle: its lines, its size, where a caret stands and the mesh that shows it. Lengths
/// are in the rectangle's space, y up. Indices count shown characters, so they are the string's own unless
/// tags are read. Setting the same again costs nothing.
/// </summary>
public sealed class TextLayout
{
    private static readonly List<TextLine> TrialLines = [];

    private readonly ShapedText shaped = new();
    private readonly List<TextLine> lines = [];
    private string? text;
    private TextFormat format;
    private Rect rect;

    /// <summary>Never empty once a text is set, even an empty one.</summary>
    public ReadOnlySpan<TextLine> Lines => CollectionsMarshal.AsSpan(lines);

    /// <summary>The width of the widest line and the height of all.</summary>
    public Vector2 Size => SizeOf(lines);

    /// <summary>The number of characters, tags apart.</summary>
    public int Length => shaped.Letters.Length;

    private float LineGap => format.LineSpacing * format.FontSize / 100;

    public void Set(string newText, in TextFormat newFormat, Rect newRect)
    {
        bool needsShaping = newText != text || newFormat != format;
        if (!needsShaping && newRect.Equals(rect))
            return;

        (text, format, rect) = (newText, newFormat, newRect);
        if (needsShaping)
            shaped.Shape(text, format);

        Break(rect.Width, lines);
        if (format.Overflow != TextOverflow.Visible)
            LineBreaker.Fit(
                shaped.Letters,
                lines,
                rect.Size,
                LineGap,
                format.Overflow == TextOverflow.Ellipsis
            );
        PlaceLines();
    }

    /// <summary>The size that all of the text needs when it may be this wide.</summary>
    public Vector2 Measure(float width = float.PositiveInfinity)
    {
        Break(width, TrialLines);
        return SizeOf(TrialLines);
    }

    /// <summary>The line on which a caret before this character stands.</summary>
    public int LineAt(int index)
    {
        int line = 0;
        while (line + 1 < lines.Count && lines[line + 1].Start <= index)
            line++;
        return line;
    }

    /// <summary>A caret before this character, or after the last: a rectangle of no width, as high as the line.</summary>
    public Rect CaretAt(int index)
    {
        var line = lines[LineAt(index)];
        return new Rect(CaretX(line, index), line.Bottom, 0, line.Height);
    }

    /// <summary>The caret position nearest to a point.</summary>
    public int IndexAt(Vector2 point)
    {
        int row = 0;
        while (row + 1 < lines.Count && point.Y < lines[row].Bottom - LineGap / 2)
            row++;

        var line = lines[row];
        for (int i = line.Start; i < line.End; i++)
        {
            ref readonly var letter = ref shaped.Letters[i];
            if (letter.StartsCluster && point.X < letter.X + letter.Advance / 2)
                return i;
        }
        return line.End;
    }

    /// <summary>
    /// Adds the glyphs, to be drawn with <see cref="GlyphAtlas.Texture"/>. They are sharp when one unit covers
    /// <paramref name="pixelScale"/> pixels and the origin lies on a whole pixel.
    /// </summary>
    public void AddTo(MeshBuilder mesh, Color color, float pixelScale)
    {
        var writer = new GlyphWriter(mesh, color, pixelScale);
        var glyphs = shaped.Glyphs;
        int next = 0;
        foreach (var line in lines)
        {
            for (; next < glyphs.Length && glyphs[next].Letter < line.End; next++)
            {
                var glyph = glyphs[next];
                ref readonly var letter = ref shaped.Letters[glyph.Letter];
                if (glyph.Letter >= line.Start)
                    writer.Write(glyph.Id, letter, new Vector2(letter.X, line.Baseline) + glyph.Offset);
            }

            if (line.EndsInEllipsis)
            {
                ref readonly var style = ref shaped.Letters[line.Start];
                var origin = new Vector2(CaretX(line, line.End), line.Baseline);
                writer.Write(Font.Of(style.Weight).EllipsisGlyph, style, origin);
            }
        }
    }

    private float CaretX(TextLine line, int index)
    {
        index = Math.Min(index, line.End);
        if (index <= line.Start)
            return line.Left;

        ref readonly var before = ref shaped.Letters[index - 1];
        return index < line.End ? shaped.Letters[index].X : before.X + before.Advance;
    }

    private void Break(float width, List<TextLine> into) =>
        LineBreaker.Break(
            shaped.Letters,
            format.Wraps ? width : float.PositiveInfinity,
            format.FontSize,
            into
        );

    private Vector2 SizeOf(List<TextLine> block)
    {
        float width = 0;
        foreach (var line in block)
            width = MathF.Max(width, line.Width);
        return new Vector2(width, LineBreaker.Height(block, LineGap));
    }

    private void PlaceLines()
    {
        float top = BlockTop();
        foreach (ref var line in CollectionsMarshal.AsSpan(lines))
        {
            line = line with { Left = LeftOf(line), Baseline = top - line.Ascent };
            top -= line.Height + LineGap;

            float stretch = StretchPerBlank(line);
            float x = line.Left;
            foreach (ref var letter in shaped.Letters[line.Start..line.End])
            {
                letter.X = x;
                x += letter.Advance + (letter.IsBlank ? stretch : 0);
            }
        }
    }

    private float BlockTop()
    {
        float height = LineBreaker.Height(lines, LineGap);
        var (first, last) = (lines[0], lines[^1]);
        float betweenBaselines = height - first.Ascent - (last.Height - last.Ascent);
        float onBaseline = rect.Center.Y + first.Ascent;
        return format.Row switch
        {
            TextRow.Top => rect.YMax,
            TextRow.Bottom => rect.YMin + height,
            TextRow.Baseline => onBaseline,
            TextRow.Midline => onBaseline
                + (betweenBaselines - TextLine.Metrics.XHeight * first.FontSize) / 2,
            TextRow.Capline => onBaseline
                + (betweenBaselines - TextLine.Metrics.CapHeight * first.FontSize) / 2,
            _ => rect.Center.Y + height / 2,
        };
    }

    private float LeftOf(TextLine line) =>
        format.Column switch
        {
            TextColumn.Center => rect.Center.X - line.Width / 2,
            TextColumn.Right => rect.XMax - line.Width,
            TextColumn.GeometricCenter => rect.Center.X - shaped.InkCenter(line.Start, line.End),
            _ => rect.XMin,
        };

    private float StretchPerBlank(TextLine line)
    {
        if (format.Column != TextColumn.Flush && !(format.Column == TextColumn.Justified && line.IsWrapped))
            return 0;

        int blanks = 0;
        foreach (ref readonly var letter in shaped.Letters[line.Start..line.End])
            blanks += letter.IsBlank ? 1 : 0;
        return blanks == 0 ? 0 : MathF.Max(0, rect.Width - line.Width) / blanks;
    }
}
