/*
 * Carries single style declarations over to scene objects. Each applier is tagged with its
 * property name and takes the target and the declaration. Colours go through TryExtractColorValue,
 * the keyword properties share ApplyKeyword, and the spacing properties share ApplySpacing. An
 * object that lacks the needed graphic or text component is left unchanged. Bad values are met
 * differently: an unreadable colour throws, while an unknown keyword or an unsupported spacing or
 * opacity unit is logged as a warning.
 */
using Engine.UI.Canvases;
using Engine.UI.Graphics;
using Engine.UI.Texts;
using Quenlit.Model;

namespace Core.Quenlit.Styling;

/// <summary>The style properties that a sheet can set, one applier each.</summary>
public static class StyleAppliers
{
    /// <summary>
    /// These names are constants because attribute arguments and the pattern in IsColorProperty
    /// need compile-time values.
    /// </summary>
    public const string BackgroundColor = "background-color";
    public const string TextColor = "color";

    // The UI toolkit's default font size, which one em stands for.
    private const float EmSize = 14;

    public static bool IsColorProperty(string propertyName) => propertyName is BackgroundColor or TextColor;

    /// <summary>The colour of a colour term, or of a text in hex notation or a colour name.</summary>
    public static Color ExtractColorValue(CssDeclaration declaration) =>
        TryExtractColorValue(declaration, out var color)
            ? color
            : throw new ArgumentException(
                "Error parsing color property value: " + declaration.Term.Text,
                "colorProperty"
            );

    /// <summary>
    /// Tries the parsed colour term first and falls back to the term's text. Returns false where
    /// ExtractColorValue would throw, so a caller can test a value without catching.
    /// </summary>
    public static bool TryExtractColorValue(CssDeclaration declaration, out Color color)
    {
        if (declaration.Term is CssColorTerm term)
        {
            // The term's channels, alpha included, are scaled from 0 to 255 down to 0 to 1; a red
            // of 51 becomes 0.2.
            color = new Color(term.Red / 255f, term.Green / 255f, term.Blue / 255f, term.Alpha / 255f);
            return true;
        }
        return HtmlColorUtility.TryParse(declaration.Term.Text, out color);
    }

    /// <summary>
    /// Text graphics are left out, so a background colour does not recolour the letters. The value
    /// is read only once a fitting graphic is found, so a bad colour throws only on such objects.
    /// </summary>
    [StylePropertyApplier(BackgroundColor)]
    public static void ApplyBackgroundColor(Transform target, CssDeclaration declaration)
    {
        if (target.Get<Graphic>() is { } graphic and not TextGraphic)
            graphic.Color = ExtractColorValue(declaration);
    }

    /// <summary>
    /// As with the background, the colour is parsed only when the object has a text to receive it.
    /// </summary>
    [StylePropertyApplier(TextColor)]
    public static void ApplyColor(Transform target, CssDeclaration declaration)
    {
        if (target.GetStyleableText() is { } text)
            text.color = ExtractColorValue(declaration);
    }

    /// <summary>
    /// Points and pixels count alike, and em is a multiple of the fixed EmSize, not of a parent's
    /// font size: 1.5em gives 21, and 0.75em is 10.5 and gives 10. Any other unit leaves the size
    /// alone without a warning.
    /// </summary>
    [StylePropertyApplier("font-size")]
    public static void ApplyFontSize(Transform target, CssDeclaration declaration)
    {
        if (target.GetStyleableText() is not { } text || declaration.Term is not CssPrimitiveTerm term)
            return;
        // Halves go to the even integer.
        if (term.Type is CssPrimitiveType.Point or CssPrimitiveType.Pixel)
            text.fontSize = (int)MathF.Round(term.Number);
        else if (term.Type == CssPrimitiveType.Em)
            text.fontSize = (int)MathF.Round(term.Number * EmSize);
    }

    /// <summary>
    /// The cast on the null arm gives the switch its nullable type, and null is how ApplyKeyword
    /// learns that the keyword is unknown. Matching is exact, capitals included.
    /// </summary>
    [StylePropertyApplier("font-style")]
    public static void ApplyFontStyle(Transform target, CssDeclaration declaration) =>
        ApplyKeyword(
            target,
            declaration,
            nameof(ApplyFontStyle),
            "font-style",
            static keyword =>
                keyword switch
                {
                    "normal" => StyleableFontStyle.Normal,
                    "italic" => StyleableFontStyle.Italic,
                    _ => (StyleableFontStyle?)null,
                },
            static (text, style) => text.style = style
        );

    /// <summary>
    /// "bolder" equals "bold" and "lighter" is one fixed weight; neither is worked out from the
    /// parent's weight. A numeric weight such as 700 is not in the list and ends in the warning.
    /// </summary>
    [StylePropertyApplier("font-weight")]
    public static void ApplyFontWeight(Transform target, CssDeclaration declaration) =>
        ApplyKeyword(
            target,
            declaration,
            nameof(ApplyFontWeight),
            "font-weight",
            static keyword =>
                keyword switch
                {
                    "bold" or "bolder" => StyleableFontWeight.Bold,
                    "normal" => StyleableFontWeight.Normal,
                    "lighter" => StyleableFontWeight.Light,
                    _ => (StyleableFontWeight?)null,
                },
            static (text, weight) => text.weight = weight
        );

    /// <summary>
    /// Besides the usual horizontal keywords this takes "top", "bottom" and "vertical-center", so
    /// one property covers both axes through the same setter.
    /// </summary>
    [StylePropertyApplier("text-align")]
    public static void ApplyTextAlignment(Transform target, CssDeclaration declaration) =>
        ApplyKeyword(
            target,
            declaration,
            nameof(ApplyTextAlignment),
            "text-align",
            static keyword =>
                keyword switch
                {
                    "center" => StyleableTextAlignment.Center,
                    "left" => StyleableTextAlignment.Left,
                    "right" => StyleableTextAlignment.Right,
                    "justify" => StyleableTextAlignment.Justify,
                    "top" => StyleableTextAlignment.Top,
                    "bottom" => StyleableTextAlignment.Bottom,
                    "vertical-center" => StyleableTextAlignment.VerticalCenter,
                    _ => (StyleableTextAlignment?)null,
                },
            static (text, alignment) => text.alignment = alignment
        );

    [StylePropertyApplier("text-transform")]
    public static void ApplyTextTransform(Transform target, CssDeclaration declaration) =>
        ApplyKeyword(
            target,
            declaration,
            nameof(ApplyTextTransform),
            "text-transform",
            static keyword =>
                keyword switch
                {
                    "uppercase" => StyleableTextTransform.Uppercase,
                    "lowercase" => StyleableTextTransform.Lowercase,
                    "capitalize" => StyleableTextTransform.Capitalize,
                    "none" => StyleableTextTransform.None,
                    _ => (StyleableTextTransform?)null,
                },
            static (text, transform) => text.textTransfrom = transform
        );

    /// <summary>
    /// Adds a CanvasGroup when the object has none, so applying this can change the object's
    /// components. Only a plain number is taken: 0.5 is passed on as it is, without clamping, while
    /// 50% is reported. A term that is not primitive is ignored silently.
    /// </summary>
    [StylePropertyApplier("opacity")]
    public static void ApplyOpacity(Transform target, CssDeclaration declaration)
    {
        if (declaration.Term is not CssPrimitiveTerm term)
            return;
        if (term.Type == CssPrimitiveType.Number)
            target.GetOrAdd<CanvasGroup>().Alpha = term.Number;
        else
            PlatformLog.Warning(
                $"ApplyOpacity error, opacity with PrimitiveType: {term.Type} is not supported"
            );
    }

    /// <summary>
    /// Takes a number without a unit and hands it on unscaled; "2px" is reported by ApplySpacing
    /// and changes nothing.
    /// </summary>
    [StylePropertyApplier("letter-spacing")]
    public static void ApplyLetterSpacing(Transform target, CssDeclaration declaration) =>
        ApplySpacing(
            target,
            declaration,
            "ApplyLetterSpacing",
            static (text, value) => text.letterSpacing = value
        );

    [StylePropertyApplier("word-spacing")]
    public static void ApplyWordSpacing(Transform target, CssDeclaration declaration) =>
        ApplySpacing(
            target,
            declaration,
            "ApplyWordSpacing",
            static (text, value) => text.wordSpacing = value
        );

    /// <summary>
    /// The number reaches the text as written: 1.5 is passed as 1.5 and is not multiplied by the
    /// font size here.
    /// </summary>
    [StylePropertyApplier("line-height")]
    public static void ApplyLineHeight(Transform target, CssDeclaration declaration) =>
        ApplySpacing(target, declaration, "ApplyLineHeight", static (text, value) => text.lineHeight = value);

    [StylePropertyApplier("custom")]
    public static void ApplyCustom(Transform target, CssDeclaration declaration) =>
        PlatformLog.Warning("Custom: " + declaration);

    // A keyword outside the list is reported and changes nothing; an object without text is passed over quietly.
    private static void ApplyKeyword<TValue>(
        Transform target,
        CssDeclaration declaration,
        string applierName,
        string propertyName,
        Func<string, TValue?> parse,
        Action<IStyleableText, TValue> set
    )
        where TValue : struct
    {
        // The text is looked up before the keyword is parsed, so an invalid keyword on an object
        // without text gives no warning.
        if (target.GetStyleableText() is not { } text)
            return;
        // The pattern tests for null alone, so an enum value equal to zero still counts as a valid
        // keyword.
        if (parse(declaration.Term.Text) is { } value)
            set(text, value);
        else
            PlatformLog.Warning(
                $"{applierName} recieved invalid '{propertyName}'-property: " + declaration.Term.Text
            );
    }

    // The unit is tested before the text, so a wrong unit is reported even on an object without text.
    private static void ApplySpacing(
        Transform target,
        CssDeclaration declaration,
        string applierName,
        Action<IStyleableText, float> set
    )
    {
        // A term that is not primitive, such as a list of values, is dropped here without a
        // warning.
        if (declaration.Term is not CssPrimitiveTerm term)
            return;
        if (term.Type != CssPrimitiveType.Number)
        {
            PlatformLog.Warning(
                $"{applierName} error, {declaration.Name} with PrimitiveType: {term.Type} is not supported"
            );
            return;
        }
        if (target.GetStyleableText() is { } text)
            set(text, term.Number);
    }
}
