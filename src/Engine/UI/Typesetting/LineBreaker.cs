/*
 * Turns shaped letters into lines by adding up their advances, so the letters must have been
 * shaped first. Break asks FindEnd for one line after another. Fit then works on the list that
 * Break filled: it drops the lines that lie too low and has Shorten cut those that are too wide.
 * Lines refer to letters by index, so both steps must be given the same letters.
 */
namespace Engine.UI.Typesetting;

/// <summary>Divides letters into lines, and shortens what does not fit.</summary>
internal static class LineBreaker
{
    // A rectangle sized to its text comes back from the layout with rounding errors.
    private const float Slack = 0.05f;

    /// <summary>Gives at least one line; a word wider than <paramref name="width"/> is split.</summary>
    public static void Break(ReadOnlySpan<Letter> letters, float width, float fontSize, List<TextLine> lines)
    {
        lines.Clear();
        // The end of the text counts as a start too, so an empty text, or one that ends in a line
        // break, gets a last empty line: "a\n" gives 0 to 1 and 2 to 2.
        for (int start = 0; start <= letters.Length; )
        {
            var (end, next, isWrapped) = FindEnd(letters, start, width + Slack);
            float size = start == end ? fontSize : 0;
            foreach (ref readonly var letter in letters[start..end])
                size = MathF.Max(size, letter.Size);
            lines.Add(new TextLine(start, end, Width(letters[start..end]), size, isWrapped));
            start = next;
        }
    }

    public static float Height(List<TextLine> lines, float gap)
    {
        // There is one gap fewer than there are lines: two lines of 20 with a gap of 5 make 45.
        float height = -gap;
        foreach (var line in lines)
            height += line.Height + gap;
        return height;
    }

    /// <summary>Drops the lines below a rectangle of this size, and the letters right of it.</summary>
    public static void Fit(
        ReadOnlySpan<Letter> letters,
        List<TextLine> lines,
        Vector2 size,
        float gap,
        bool marksCut
    )
    {
        int kept = 1;
        for (float height = lines[0].Height; kept < lines.Count; kept++)
        {
            height += gap + lines[kept].Height;
            if (height > size.Y + Slack)
                break;
        }

        bool losesLines = kept < lines.Count;
        lines.RemoveRange(kept, lines.Count - kept);
        for (int i = 0; i < kept; i++)
        {
            // Where cuts are marked, the last kept line is shortened even if it fits, to show that
            // lines below it are gone.
            if (lines[i].Width > size.X + Slack || (marksCut && losesLines && i == kept - 1))
                lines[i] = Shorten(letters, lines[i], size.X + Slack, marksCut);
        }
    }

    private static TextLine Shorten(ReadOnlySpan<Letter> letters, TextLine line, float room, bool marksCut)
    {
        // The empty line at the end of the text has no letter from which the ellipsis could take
        // its style.
        if (line.Start == letters.Length)
            return line;

        float ellipsis = marksCut ? letters[line.Start].EllipsisWidth : 0;
        var (end, width) = (line.End, line.Width);
        // With letters 10 wide, an ellipsis of 10 and room for 30, a line of four letters keeps
        // two. Blanks before the cut go as well, and the cut moves back until it splits no
        // cluster.
        while (
            end > line.Start
            && (width + ellipsis > room || letters[end - 1].IsBlank || IsInsideCluster(letters, end))
        )
            width -= letters[--end].Advance;
        // A shortened line no longer counts as wrapped, so justifying does not stretch it.
        return line with
        {
            End = end,
            Width = width + ellipsis,
            EndsInEllipsis = marksCut,
            IsWrapped = false,
        };
    }

    private static bool IsInsideCluster(ReadOnlySpan<Letter> letters, int index) =>
        index < letters.Length && !letters[index].StartsCluster;

    private static (int End, int Next, bool IsWrapped) FindEnd(
        ReadOnlySpan<Letter> letters,
        int start,
        float room
    )
    {
        float width = 0;
        // A hyphenated word is kept whole where a blank before it allows, and broken at its hyphen only where it
        // starts the line.
        int wordStart = start;
        int partStart = start;
        for (int i = start; i < letters.Length; i++)
        {
            ref readonly var letter = ref letters[i];
            if (letter.Value == '\n')
                return (i, i + 1, false);

            width += letter.Advance;
            // The first letter is taken even if it is too wide, or Break would not move on. Blanks
            // may hang over the edge.
            if (i == start || letter.IsBlank || !letter.StartsCluster)
                continue;

            if (letters[i - 1].IsBlank)
                wordStart = i;
            else if (IsAfterHyphen(letters[start..i]))
                partStart = i;
            if (width > room)
            {
                // With letters 10 wide and room for 75, "ab cd-ef" overflows at f and breaks
                // before cd. With room for 45, a line that starts at cd breaks after the hyphen.
                int next =
                    wordStart > start ? wordStart
                    : partStart > start ? partStart
                    : i;
                int end = next;
                while (end > start && letters[end - 1].IsBlank)
                    end--;
                return (end, next, true);
            }
        }
        // One past the end is what stops the loop in Break.
        return (letters.Length, letters.Length + 1, false);
    }

    // A minus sign stays with its number.
    private static bool IsAfterHyphen(ReadOnlySpan<Letter> before) =>
        before is [.., { IsBlank: false }, { Value: '-' or '–' or '—' }];

    private static float Width(ReadOnlySpan<Letter> letters)
    {
        float width = 0;
        foreach (ref readonly var letter in letters)
            width += letter.Advance;
        return width;
    }
}
