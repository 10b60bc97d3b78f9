/*
 * Turns a colour text into a Color without throwing on bad input. TryParse sends a text that
 * starts with "#" straight to TryParseHex, and looks any other text up in the name table, whose
 * hex code then takes the same path. Both routes therefore share one set of rules for lengths,
 * digits and scaling, and each failure gives false with the default colour. The table is filled
 * once and only read here.
 */
using System.Globalization;

namespace Core.Quenlit.Styling;

/// <summary>Reads the colour of a declaration: the hex notation or one of the standard colour names.</summary>
public static class HtmlColorUtility
{
    /// <summary>
    /// Keys ignore case, and both spellings of the greys are entries of their own, as are synonyms
    /// such as Aqua and Cyan. Each value must be a "#" followed by a digit count that TryParseHex
    /// accepts, since a malformed one would make its name fail to parse. The indexer form means
    /// that a name entered twice keeps the later value and does not throw.
    /// </summary>
    private static readonly Dictionary<string, string> s_colorNameToHexCodes = new(
        StringComparer.OrdinalIgnoreCase
    )
    {
        ["AliceBlue"] = "#F0F8FF",
        ["AntiqueWhite"] = "#FAEBD7",
        ["Aqua"] = "#00FFFF",
        ["Aquamarine"] = "#7FFFD4",
        ["Azure"] = "#F0FFFF",
        ["Beige"] = "#F5F5DC",
        ["Bisque"] = "#FFE4C4",
        ["Black"] = "#000000",
        ["BlanchedAlmond"] = "#FFEBCD",
        ["Blue"] = "#0000FF",
        ["BlueViolet"] = "#8A2BE2",
        ["Brown"] = "#A52A2A",
        ["BurlyWood"] = "#DEB887",
        ["CadetBlue"] = "#5F9EA0",
        ["Chartreuse"] = "#7FFF00",
        ["Chocolate"] = "#D2691E",
        ["Coral"] = "#FF7F50",
        ["CornflowerBlue"] = "#6495ED",
        ["Cornsilk"] = "#FFF8DC",
        ["Crimson"] = "#DC143C",
        ["Cyan"] = "#00FFFF",
        ["DarkBlue"] = "#00008B",
        ["DarkCyan"] = "#008B8B",
        ["DarkGoldenRod"] = "#B8860B",
        ["DarkGray"] = "#A9A9A9",
        ["DarkGreen"] = "#006400",
        ["DarkGrey"] = "#A9A9A9",
        ["DarkKhaki"] = "#BDB76B",
        ["DarkMagenta"] = "#8B008B",
        ["DarkOliveGreen"] = "#556B2F",
        ["DarkOrange"] = "#FF8C00",
        ["DarkOrchid"] = "#9932CC",
        ["DarkRed"] = "#8B0000",
        ["DarkSalmon"] = "#E9967A",
        ["DarkSeaGreen"] = "#8FBC8F",
        ["DarkSlateBlue"] = "#483D8B",
        ["DarkSlateGray"] = "#2F4F4F",
        ["DarkSlateGrey"] = "#2F4F4F",
        ["DarkTurquoise"] = "#00CED1",
        ["DarkViolet"] = "#9400D3",
        ["DeepPink"] = "#FF1493",
        ["DeepSkyBlue"] = "#00BFFF",
        ["DimGray"] = "#696969",
        ["DimGrey"] = "#696969",
        ["DodgerBlue"] = "#1E90FF",
        ["FireBrick"] = "#B22222",
        ["FloralWhite"] = "#FFFAF0",
        ["ForestGreen"] = "#228B22",
        ["Fuchsia"] = "#FF00FF",
        ["Gainsboro"] = "#DCDCDC",
        ["GhostWhite"] = "#F8F8FF",
        ["Gold"] = "#FFD700",
        ["GoldenRod"] = "#DAA520",
        ["Gray"] = "#808080",
        ["Green"] = "#008000",
        ["GreenYellow"] = "#ADFF2F",
        ["Grey"] = "#808080",
        ["HoneyDew"] = "#F0FFF0",
        ["HotPink"] = "#FF69B4",
        ["IndianRed"] = "#CD5C5C",
        ["Indigo"] = "#4B0082",
        ["Ivory"] = "#FFFFF0",
        ["Khaki"] = "#F0E68C",
        ["Lavender"] = "#E6E6FA",
        ["LavenderBlush"] = "#FFF0F5",
        ["LawnGreen"] = "#7CFC00",
        ["LemonChiffon"] = "#FFFACD",
        ["LightBlue"] = "#ADD8E6",
        ["LightCoral"] = "#F08080",
        ["LightCyan"] = "#E0FFFF",
        ["LightGoldenRodYellow"] = "#FAFAD2",
        ["LightGray"] = "#D3D3D3",
        ["LightGreen"] = "#90EE90",
        ["LightGrey"] = "#D3D3D3",
        ["LightPink"] = "#FFB6C1",
        ["LightSalmon"] = "#FFA07A",
        ["LightSeaGreen"] = "#20B2AA",
        ["LightSkyBlue"] = "#87CEFA",
        ["LightSlateGray"] = "#778899",
        ["LightSlateGrey"] = "#778899",
        ["LightSteelBlue"] = "#B0C4DE",
        ["LightYellow"] = "#FFFFE0",
        ["Lime"] = "#00FF00",
        ["LimeGreen"] = "#32CD32",
        ["Linen"] = "#FAF0E6",
        ["Magenta"] = "#FF00FF",
        ["Maroon"] = "#800000",
        ["MediumAquaMarine"] = "#66CDAA",
        ["MediumBlue"] = "#0000CD",
        ["MediumOrchid"] = "#BA55D3",
        ["MediumPurple"] = "#9370DB",
        ["MediumSeaGreen"] = "#3CB371",
        ["MediumSlateBlue"] = "#7B68EE",
        ["MediumSpringGreen"] = "#00FA9A",
        ["MediumTurquoise"] = "#48D1CC",
        ["MediumVioletRed"] = "#C71585",
        ["MidnightBlue"] = "#191970",
        ["MintCream"] = "#F5FFFA",
        ["MistyRose"] = "#FFE4E1",
        ["Moccasin"] = "#FFE4B5",
        ["NavajoWhite"] = "#FFDEAD",
        ["Navy"] = "#000080",
        ["OldLace"] = "#FDF5E6",
        ["Olive"] = "#808000",
        ["OliveDrab"] = "#6B8E23",
        ["Orange"] = "#FFA500",
        ["OrangeRed"] = "#FF4500",
        ["Orchid"] = "#DA70D6",
        ["PaleGoldenRod"] = "#EEE8AA",
        ["PaleGreen"] = "#98FB98",
        ["PaleTurquoise"] = "#AFEEEE",
        ["PaleVioletRed"] = "#DB7093",
        ["PapayaWhip"] = "#FFEFD5",
        ["PeachPuff"] = "#FFDAB9",
        ["Peru"] = "#CD853F",
        ["Pink"] = "#FFC0CB",
        ["Plum"] = "#DDA0DD",
        ["PowderBlue"] = "#B0E0E6",
        ["Purple"] = "#800080",
        ["RebeccaPurple"] = "#663399",
        ["Red"] = "#FF0000",
        ["RosyBrown"] = "#BC8F8F",
        ["RoyalBlue"] = "#4169E1",
        ["SaddleBrown"] = "#8B4513",
        ["Salmon"] = "#FA8072",
        ["SandyBrown"] = "#F4A460",
        ["SeaGreen"] = "#2E8B57",
        ["SeaShell"] = "#FFF5EE",
        ["Sienna"] = "#A0522D",
        ["Silver"] = "#C0C0C0",
        ["SkyBlue"] = "#87CEEB",
        ["SlateBlue"] = "#6A5ACD",
        ["SlateGray"] = "#708090",
        ["SlateGrey"] = "#708090",
        ["Snow"] = "#FFFAFA",
        ["SpringGreen"] = "#00FF7F",
        ["SteelBlue"] = "#4682B4",
        ["Tan"] = "#D2B48C",
        ["Teal"] = "#008080",
        ["Thistle"] = "#D8BFD8",
        ["Tomato"] = "#FF6347",
        ["Turquoise"] = "#40E0D0",
        ["Violet"] = "#EE82EE",
        ["Wheat"] = "#F5DEB3",
        ["White"] = "#FFFFFF",
        ["WhiteSmoke"] = "#F5F5F5",
        ["Yellow"] = "#FFFF00",
        ["YellowGreen"] = "#9ACD32",
    };

    /// <summary>The named colours, which any mix of capitals names.</summary>
    public static IReadOnlyDictionary<string, string> ColorNames => s_colorNameToHexCodes;

    /// <summary>False, with the clear black colour, for a text that is neither; names are matched whole.</summary>
    public static bool TryParse(string? colorName, out Color color)
    {
        // Set before any return, so that the empty text and the unknown name, where TryParseHex
        // never runs, still leave a defined colour.
        color = default;
        if (string.IsNullOrEmpty(colorName))
            return false;
        // The index is valid only because the empty text has already been turned away.
        if (colorName[0] == '#')
            return TryParseHex(colorName, out color);
        // The text is not trimmed, so "red" and "RED" are found but " red" is not. A functional
        // notation such as "rgb(255, 0, 0)" is no key either and gives false.
        return s_colorNameToHexCodes.TryGetValue(colorName, out var hex) && TryParseHex(hex, out color);
    }

    /// <summary>
    /// Expects a text whose first character is the "#", which it skips without checking. It accepts
    /// three or four single digits, or six or eight digits in pairs, in the order red, green, blue
    /// and optional alpha.
    /// </summary>
    private static bool TryParseHex(string text, out Color color)
    {
        color = default;
        var digits = text.AsSpan(1);
        // Five or seven digits would not divide into channels, and a lone "#" leaves zero digits;
        // these lengths fail here, before any slicing.
        if (digits.Length is not (3 or 4 or 6 or 8))
            return false;
        // Every digit is checked first because the parse below would throw on a bad one, and its
        // HexNumber style would let surrounding spaces pass.
        foreach (var digit in digits)
        {
            if (!char.IsAsciiHexDigit(digit))
                return false;
        }
        bool isShort = digits.Length <= 4;
        // Three and six digits give three channels, four and eight give four.
        int channels = isShort ? digits.Length : digits.Length / 2;
        // Alpha starts at 1, so a text with only three channels comes out opaque.
        Span<float> values = [0, 0, 0, 1];
        for (int i = 0; i < channels; i++)
        {
            // A short digit is doubled, so "#F80" reads as FF, 88, 00, the same as "#FF8800". In
            // the long form channel i starts at digit 2i: for "#FF8C0080" the alpha is the pair at
            // 6, "80".
            var pair = isShort ? new string(digits[i], 2) : digits.Slice(i * 2, 2).ToString();
            // A pair lies between 0 and 255, so the channel lands between 0 and 1. "8C" is 140 and
            // gives about 0.549. The float divisor matters, as an integer division would leave
            // only 0 or 1.
            values[i] = int.Parse(pair, NumberStyles.HexNumber, CultureInfo.InvariantCulture) / 255f;
        }
        color = new Color(values[0], values[1], values[2], values[3]);
        return true;
    }
}
