using Engine.UI;
using Quenlit.Model;

namespace Quenlit.Styling;

/// <summary>The style properties that a sheet can set, one applier each.</summary>
public static class StyleAppliers
{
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

    public static bool TryExtractColorValue(CssDeclaration declaration, out Color color)
    {
        if (declaration.Term is CssColorTerm term)
        {
            color = new Color(term.Red / 255f, term.Green / 255f, term.Blue / 255f, term.Alpha / 255f);
            return true;
        }
        return HtmlColorUtility.TryParse(declaration.Term.Text, out color);
    }

    [StylePropertyApplier(BackgroundColor)]
    public static void ApplyBackgroundColor(Transform target, CssDeclaration declaration)
    {
        if (target.Get<Graphic>() is { } graphic and not TextGraphic)
            graphic.Color = ExtractColorValue(declaration);
    }

    [StylePropertyApplier(TextColor)]
    public static void ApplyColor(Transform target, CssDeclaration declaration)
    {
        if (target.GetStyleableText() is { } text)
            text.color = ExtractColorValue(declaration);
    }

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

    [StylePropertyApplier("font-style")]
    public static void ApplyFontStyle(Transform target, CssDeclaration declaration)
    {
        if (target.GetStyleableText() is not { } text)
            return;
        switch (declaration.Term.Text)
        {
            case "normal":
                text.style = StyleableFontStyle.Normal;
                break;
            case "italic":
                text.style = StyleableFontStyle.Italic;
                break;
            default:
                PlatformLog.Warning(
                    "ApplyFontStyle recieved invalid 'font-style'-property: " + declaration.Term.Text
                );
                break;
        }
    }

    [StylePropertyApplier("font-weight")]
    public static void ApplyFontWeight(Transform target, CssDeclaration declaration)
    {
        if (target.GetStyleableText() is not { } text)
            return;
        switch (declaration.Term.Text)
        {
            case "bold" or "bolder":
                text.weight = StyleableFontWeight.Bold;
                break;
            case "normal":
                text.weight = StyleableFontWeight.Normal;
                break;
            case "lighter":
                text.weight = StyleableFontWeight.Light;
                break;
            default:
                PlatformLog.Warning(
                    "ApplyFontWeight recieved invalid 'font-weight'-property: " + declaration.Term.Text
                );
                break;
        }
    }

    [StylePropertyApplier("text-align")]
    public static void ApplyTextAlignment(Transform target, CssDeclaration declaration)
    {
        if (target.GetStyleableText() is not { } text)
            return;
        StyleableTextAlignment? alignment = declaration.Term.Text switch
        {
            "center" => StyleableTextAlignment.Center,
            "left" => StyleableTextAlignment.Left,
            "right" => StyleableTextAlignment.Right,
            "justify" => StyleableTextAlignment.Justify,
            "top" => StyleableTextAlignment.Top,
            "bottom" => StyleableTextAlignment.Bottom,
            "vertical-center" => StyleableTextAlignment.VerticalCenter,
            _ => null,
        };
        if (alignment is { } known)
            text.alignment = known;
        else
            PlatformLog.Warning(
                "ApplyTextAlignment recieved invalid 'text-align'-property: " + declaration.Term.Text
            );
    }

    [StylePropertyApplier("text-transform")]
    public static void ApplyTextTransform(Transform target, CssDeclaration declaration)
    {
        if (target.GetStyleableText() is not { } text)
            return;
        StyleableTextTransform? transform = declaration.Term.Text switch
        {
            "uppercase" => StyleableTextTransform.Uppercase,
            "lowercase" => StyleableTextTransform.Lowercase,
            "capitalize" => StyleableTextTransform.Capitalize,
            "none" => StyleableTextTransform.None,
            _ => null,
        };
        if (transform is { } known)
            text.textTransfrom = known;
        else
            PlatformLog.Warning(
                "ApplyTextTransform recieved invalid 'text-transform'-property: " + declaration.Term.Text
            );
    }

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

    [StylePropertyApplier("line-height")]
    public static void ApplyLineHeight(Transform target, CssDeclaration declaration) =>
        ApplySpacing(target, declaration, "ApplyLineHeight", static (text, value) => text.lineHeight = value);

    [StylePropertyApplier("custom")]
    public static void ApplyCustom(Transform target, CssDeclaration declaration) =>
        PlatformLog.Warning("Custom: " + declaration);

    // The unit is tested before the text, so a wrong unit is reported even on an object without text.
    private static void ApplySpacing(
        Transform target,
        CssDeclaration declaration,
        string applierName,
        Action<IStyleableText, float> set
    )
    {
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
