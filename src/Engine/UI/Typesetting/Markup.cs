/*
 * Read walks through the text once, and TryApply turns each tag into a change of the style that
 * the following letters get. Open tags are kept in static stacks and counters, which Read resets
 * first, so two reads must not overlap. The letters come out without advances or cluster starts,
 * which ShapedText fills in.
 */
using System.Globalization;
using Engine.UI.Fonts;

namespace Engine.UI.Typesetting;

/// <summary>
/// Turns a text into styled letters. The tags b, i, size and color nest; anything else in angle brackets is
/// ordinary text.
/// </summary>
internal static class Markup
{
    /// <summary>
    /// Caps the sizes that tags give, not the format's own.
    /// </summary>
    private const float LargestSize = 1000;

    private static readonly Stack<float> Sizes = [];
    private static readonly Stack<Color> Colors = [];
    private static int boldDepth;
    private static int italicDepth;

    public static void Read(ReadOnlySpan<char> text, in TextFormat format, List<Letter> letters)
    {
        letters.Clear();
        Sizes.Clear();
        Colors.Clear();
        (boldDepth, italicDepth) = (0, 0);

        for (int i = 0; i < text.Length; i++)
        {
            if (format.ReadsTags && text[i] == '<')
            {
                // Counted from the '<', so in "<b>x" it is 2: i moves to the '>' and the loop
                // steps on to x. If the tag is refused, only the '<' becomes a letter and reading
                // goes on right behind it, which still finds the tag in "<<b>".
                int length = text[i..].IndexOf('>');
                if (length > 0 && TryApply(text[(i + 1)..(i + length)]))
                {
                    i += length;
                    continue;
                }
            }

            letters.Add(
                new Letter(
                    InCase(text[i], format.Styles),
                    Sizes.TryPeek(out float size) ? size : format.FontSize,
                    boldDepth > 0 || (format.Styles & FontStyles.Bold) != 0 ? FontWeight.Bold : format.Weight,
                    italicDepth > 0 || (format.Styles & FontStyles.Italic) != 0,
                    Colors.TryPeek(out var color) ? color : null
                )
            );
        }
    }

    /// <summary>
    /// Upper case wins if both are set. One character gives one character, so the case does not
    /// shift any index.
    /// </summary>
    private static char InCase(char letter, FontStyles styles) =>
        (styles & FontStyles.UpperCase) != 0 ? char.ToUpper(letter)
        : (styles & FontStyles.LowerCase) != 0 ? char.ToLower(letter)
        : letter;

    private static bool TryApply(ReadOnlySpan<char> tag)
    {
        int equals = tag.IndexOf('=');
        var name = equals < 0 ? tag : tag[..equals];
        var value = equals < 0 ? [] : tag[(equals + 1)..].Trim("\"'");
        // Room for the longest name, "/color". For a longer one ToLowerInvariant returns -1, and
        // the tag is refused.
        Span<char> lowerCase = stackalloc char[6];
        if (name.ToLowerInvariant(lowerCase) < 0)
            return false;

        switch (lowerCase[..name.Length])
        {
            case "b":
                boldDepth++;
                return true;
            case "/b":
                // A closing tag too many is swallowed, and does not cancel an opening one that
                // comes later.
                boldDepth = Math.Max(0, boldDepth - 1);
                return true;
            case "i":
                italicDepth++;
                return true;
            case "/i":
                italicDepth = Math.Max(0, italicDepth - 1);
                return true;
            // A negative size or NaN fails the test and reaches the default case, so the tag is
            // shown as text.
            case "size" when float.TryParse(value, CultureInfo.InvariantCulture, out float size) && size >= 0:
                Sizes.Push(MathF.Min(size, LargestSize));
                return true;
            case "/size":
                Sizes.TryPop(out _);
                return true;
            case "color" when Color.TryParseHtml(value, out var color):
                Colors.Push(color);
                return true;
            case "/color":
                Colors.TryPop(out _);
                return true;
            default:
                return false;
        }
    }
}
