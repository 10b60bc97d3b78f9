/*
 * Wraps a transform's text component in the matching IStyleableText adapter, trying Text before
 * RichText and giving null when neither is found.
 */
using Engine.UI.Texts;

namespace Core.Quenlit.Styling;

/// <summary>Finds the styleable face of an object's text.</summary>
public static class StyleExtentions
{
    public static IStyleableText? GetStyleableText(this Transform transform)
    {
        if (transform.Get<Text>() is { } text)
            return new StyleableText(text);
        return transform.Get<RichText>() is { } richText ? new StyleableRichText(richText) : null;
    }
}
