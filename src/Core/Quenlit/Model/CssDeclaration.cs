/*
 * Turns the text of a parsed property into a typed term. `ReadTerm` tries the forms in a fixed
 * order: colour, number with an optional unit, identifier, quoted string. Text that fits none of
 * them becomes a plain `CssTerm`, so a list such as `1px 2px` is kept as written and not rejected.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using ExCSS;

namespace Quenlit.Model;

/// <summary>One property of a rule and its value, read from the parser's declaration.</summary>
public sealed partial record CssDeclaration(string Name, CssTerm Term)
{
    public static CssDeclaration From(IProperty property) => new(property.Name, ReadTerm(property.Value));

    public static CssTerm ReadTerm(string text)
    {
        text = text.Trim();
        if (ColorPattern().Match(text) is { Success: true } color)
            return ReadColor(color, text);
        if (NumberPattern().Match(text) is { Success: true } number)
        {
            // The invariant culture keeps '.' as the decimal point on any machine: `12.5px` gives
            // 12.5 and `Pixel`.
            var value = float.Parse(number.Groups["number"].Value, CultureInfo.InvariantCulture);
            return new CssPrimitiveTerm(UnitOf(number.Groups["unit"].Value), value, text);
        }
        if (IdentifierPattern().IsMatch(text))
            return new CssPrimitiveTerm(CssPrimitiveType.Identifier, float.NaN, text);
        // The length test keeps a lone quote mark from counting as both ends of a string. `Text`
        // holds the content without its quotes here.
        if (text.Length >= 2 && text[0] is '"' or '\'' && text[^1] == text[0])
            return new CssPrimitiveTerm(CssPrimitiveType.String, float.NaN, text[1..^1]);
        return new CssTerm(text);
    }

    public override string ToString() => $"{Name}: {Term.Text}";

    private static CssColorTerm ReadColor(Match color, string text)
    {
        // Three digits allow values up to 999; clamping turns 300 into 255, where a bare cast
        // would wrap it to 44.
        byte Channel(string group) =>
            (byte)Math.Clamp(int.Parse(color.Groups[group].Value, CultureInfo.InvariantCulture), 0, 255);
        // Alpha is written as a fraction: 0.5 * 255 = 127.5, which rounds to 128. Without an alpha
        // the colour is opaque.
        var alpha = color.Groups["a"] is { Success: true } a
            ? (byte)Math.Clamp(MathF.Round(float.Parse(a.Value, CultureInfo.InvariantCulture) * 255), 0, 255)
            : (byte)255;
        return new CssColorTerm(Channel("r"), Channel("g"), Channel("b"), alpha, text);
    }

    /// <summary>
    /// A number without a unit arrives as "", the value of a group that took no part in the match.
    /// </summary>
    private static CssPrimitiveType UnitOf(string unit) =>
        unit.ToLowerInvariant() switch
        {
            "" => CssPrimitiveType.Number,
            "%" => CssPrimitiveType.Percentage,
            "px" => CssPrimitiveType.Pixel,
            "pt" => CssPrimitiveType.Point,
            "em" => CssPrimitiveType.Em,
            "rem" => CssPrimitiveType.Rem,
            _ => CssPrimitiveType.OtherUnit,
        };

    // The parser writes every colour it recognises in this form.
    [GeneratedRegex(
        @"^rgba?\(\s*(?<r>\d{1,3})\s*,\s*(?<g>\d{1,3})\s*,\s*(?<b>\d{1,3})\s*(,\s*(?<a>\d*\.?\d+)\s*)?\)$"
    )]
    private static partial Regex ColorPattern();

    [GeneratedRegex(@"^(?<number>[+-]?(\d+(\.\d*)?|\.\d+))(?<unit>%|[a-zA-Z]+)?$")]
    private static partial Regex NumberPattern();

    [GeneratedRegex(@"^-?[A-Za-z_][\w-]*$")]
    private static partial Regex IdentifierPattern();
}
