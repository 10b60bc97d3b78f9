/*
 * Turns style values written through IStyleableText into changes of one wrapped RichText. The
 * setters act at once and keep no state of their own, so the order of assignments matters where a
 * setter reads what the text already holds: alignment looks at the current row and column, and
 * capitalising rewrites the current content. Weight, slant and case share the text's style flags,
 * and their setters change only the flags they own. StyleableText borrows the Capitalized helper.
 */
using Engine.UI.Texts;
using Engine.UI.Typesetting;

namespace Core.Quenlit.Styling;

/// <summary>The styleable face of the rich text, with its six-by-six alignments and its spacings.</summary>
public sealed class StyleableRichText(RichText text) : IStyleableText
{
    public readonly RichText text = text;

    public Color color
    {
        get => text.Color;
        set => text.Color = value;
    }

    public StyleableTextAlignment alignment
    {
        set
        {
            // A vertical keyword moves only the row: a text at Middle and Left that is given
            // Bottom ends at Bottom and Left. In a column other than the four below, the keyword
            // changes nothing and nothing is logged.
            if (
                value
                is StyleableTextAlignment.Top
                    or StyleableTextAlignment.VerticalCenter
                    or StyleableTextAlignment.Bottom
            )
            {
                // Only the four columns that the keywords name keep their column when the row moves.
                if (
                    text.Column
                    is TextColumn.Left
                        or TextColumn.Center
                        or TextColumn.Right
                        or TextColumn.Justified
                )
                {
                    text.Row = value switch
                    {
                        StyleableTextAlignment.Top => TextRow.Top,
                        StyleableTextAlignment.Bottom => TextRow.Bottom,
                        _ => TextRow.Middle,
                    };
                }
                return;
            }
            // The same rule for the other axis: a horizontal keyword moves only the column, and
            // only while the row is one of these three.
            if (text.Row is TextRow.Top or TextRow.Middle or TextRow.Bottom)
            {
                text.Column = value switch
                {
                    StyleableTextAlignment.Left => TextColumn.Left,
                    StyleableTextAlignment.Right => TextColumn.Right,
                    StyleableTextAlignment.Justify => TextColumn.Justified,
                    _ => TextColumn.Center,
                };
            }
        }
    }

    public StyleableFontWeight weight
    {
        set
        {
            switch (value)
            {
                case StyleableFontWeight.Bold:
                    text.SetStyle(FontStyles.Bold);
                    break;
                case StyleableFontWeight.Normal:
                    text.RemoveStyle(FontStyles.Bold);
                    break;
                // Light ends here and leaves the flag alone, so a bold text stays bold.
                default:
                    PlatformLog.Warning(
                        $"{nameof(StyleableFontWeight)} {value} is not implemented for {nameof(RichText)}"
                    );
                    break;
            }
        }
    }

    public StyleableFontStyle style
    {
        set
        {
            if (value == StyleableFontStyle.Italic)
                text.SetStyle(FontStyles.Italic);
            else
                text.RemoveStyle(FontStyles.Italic);
        }
    }

    public StyleableTextTransform textTransfrom
    {
        set
        {
            switch (value)
            {
                case StyleableTextTransform.Uppercase:
                    // The opposite flag goes first, so that a text changed from lowercase to
                    // uppercase does not carry both.
                    text.RemoveStyle(FontStyles.LowerCase);
                    text.SetStyle(FontStyles.UpperCase);
                    break;
                case StyleableTextTransform.Lowercase:
                    text.RemoveStyle(FontStyles.UpperCase);
                    text.SetStyle(FontStyles.LowerCase);
                    break;
                case StyleableTextTransform.Capitalize:
                    text.RemoveStyle(FontStyles.UpperCase | FontStyles.LowerCase);
                    // No flag is used here: the stored content itself changes. A later None cannot
                    // undo it, and content assigned afterwards is not capitalised until this
                    // setter runs again.
                    text.Content = Capitalized(text.Content);
                    break;
                default:
                    text.RemoveStyle(FontStyles.UpperCase | FontStyles.LowerCase);
                    break;
            }
        }
    }

    public int fontSize
    {
        set => text.FontSize = value;
    }

    public float letterSpacing
    {
        set => text.CharacterSpacing = value;
    }

    public float wordSpacing
    {
        set => text.WordSpacing = value;
    }

    public float lineHeight
    {
        set => text.LineSpacing = value;
    }

    /// <summary>
    /// The length test protects the index, which would throw on an empty text. Only the first
    /// character changes, so "hello world" becomes "Hello world", and a text that starts with a
    /// space stays as it is.
    /// </summary>
    internal static string Capitalized(string content) =>
        content.Length == 0 ? content : char.ToUpperInvariant(content[0]) + content[1..];
}
