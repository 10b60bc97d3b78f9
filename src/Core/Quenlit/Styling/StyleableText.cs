/*
 * Turns style values written through IStyleableText into changes of one wrapped Text. Alignment is
 * handed to CssTextAnchorer, weight and slant go through SetStyle to the shared style flags, and a
 * case change rewrites the content. The spacing setters accept a value and drop it, so a caller
 * can treat this adapter and StyleableRichText alike.
 */
using Engine.UI.Texts;
using Engine.UI.Typesetting;
using Quenlit;

namespace Core.Quenlit.Styling;

/// <summary>The styleable face of the basic text, which has nine anchors and no spacings.</summary>
public sealed class StyleableText(Text text) : IStyleableText
{
    public readonly Text text = text;

    public Color color
    {
        get => text.Color;
        set => text.Color = value;
    }

    public StyleableTextAlignment alignment
    {
        set
        {
            switch (value)
            {
                case StyleableTextAlignment.Left:
                    CssTextAnchorer.Left(text);
                    break;
                case StyleableTextAlignment.Center:
                    CssTextAnchorer.Center(text);
                    break;
                case StyleableTextAlignment.Right:
                    CssTextAnchorer.Right(text);
                    break;
                case StyleableTextAlignment.Top:
                    CssTextAnchorer.Top(text);
                    break;
                case StyleableTextAlignment.VerticalCenter:
                    CssTextAnchorer.VerticalCenter(text);
                    break;
                case StyleableTextAlignment.Bottom:
                    CssTextAnchorer.Bottom(text);
                    break;
                // Justify is the named value that ends here; the text keeps its anchor.
                default:
                    PlatformLog.Warning(
                        $"{nameof(StyleableTextAlignment)} {value} is not implemented for Text"
                    );
                    break;
            }
        }
    }

    public StyleableFontWeight weight
    {
        set
        {
            // Light only warns and leaves the Bold flag as it was, while Normal clears it.
            if (value == StyleableFontWeight.Light)
                PlatformLog.Warning($"{nameof(StyleableFontWeight)} {value} is not implemented for Text");
            else
                SetStyle(FontStyles.Bold, value == StyleableFontWeight.Bold);
        }
    }

    public StyleableFontStyle style
    {
        set => SetStyle(FontStyles.Italic, value == StyleableFontStyle.Italic);
    }

    public StyleableTextTransform textTransfrom
    {
        // The content is replaced, so the former case is lost: "Hello" set to Uppercase becomes
        // "HELLO", and None then leaves "HELLO". Lowercase followed by Capitalize gives "Hello".
        set =>
            text.Content = value switch
            {
                StyleableTextTransform.Uppercase => text.Content.ToUpperInvariant(),
                StyleableTextTransform.Lowercase => text.Content.ToLowerInvariant(),
                StyleableTextTransform.Capitalize => StyleableRichText.Capitalized(text.Content),
                _ => text.Content,
            };
    }

    public int fontSize
    {
        set => text.FontSize = value;
    }

    // The basic text has no spacings of its own.
    public float letterSpacing
    {
        set { }
    }

    public float wordSpacing
    {
        set { }
    }

    public float lineHeight
    {
        set { }
    }

    /// <summary>
    /// Changes one flag and keeps the others: with Bold and Italic set, switching Bold off leaves
    /// Italic.
    /// </summary>
    private void SetStyle(FontStyles flag, bool isOn) =>
        text.Styles = isOn ? text.Styles | flag : text.Styles & ~flag;
}
