/*
 * Holds a colour as four floats and does its arithmetic, blending and conversion to and from bytes
 * and text. The operators go through a four-part vector, so they treat alpha like the other
 * channels. Input is not clamped on the way in; only the conversions to bytes and hex text clamp,
 * through one shared rounding step.
 */
using System.Globalization;

namespace Engine.Geometry;

/// <summary>An sRGB colour with straight alpha. Channels may leave 0..1; they are clamped only when drawn.</summary>
public record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);
    public static Color Black => new(0, 0, 0);
    public static Color Clear => new(0, 0, 0, 0);
    public static Color Gray => new(0.5f, 0.5f, 0.5f);
    public static Color Red => new(1, 0, 0);
    public static Color Green => new(0, 1, 0);
    public static Color Blue => new(0, 0, 1);
    public static Color Cyan => new(0, 1, 1);
    public static Color Magenta => new(1, 0, 1);
    /// <summary>
    /// Not pure red plus green: as bytes this is 255, 235, 4, whereas parsing the name "yellow"
    /// gives 255, 255, 0.
    /// </summary>
    public static Color Yellow => new(1, 0.9215686f, 0.0156863f);

    public static Color operator +(Color a, Color b) => From(a.ToVector() + b.ToVector());

    public static Color operator -(Color a, Color b) => From(a.ToVector() - b.ToVector());

    public static Color operator *(Color a, Color b) => From(a.ToVector() * b.ToVector());

    /// <summary>
    /// Scales alpha too; to darken a colour and keep its opacity, restore alpha with WithAlpha.
    /// </summary>
    public static Color operator *(Color color, float factor) => From(color.ToVector() * factor);

    public static Color From(Vector4 rgba) => new(rgba.X, rgba.Y, rgba.Z, rgba.W);

    public static Color FromBytes(int r, int g, int b, int a = 255) => From(new Vector4(r, g, b, a) / 255);

    /// <summary>An opaque colour written as 0xRRGGBB.</summary>
    public static Color FromRgb(int rgb) => FromBytes((rgb >> 16) & 255, (rgb >> 8) & 255, rgb & 255);

    public static Color Lerp(Color from, Color to, float t) => LerpUnclamped(from, to, Scalar.Clamp01(t));

    public static Color LerpUnclamped(Color from, Color to, float t) => from + (to - from) * t;

    /// <summary>Reads "#RGB", "#RGBA", "#RRGGBB", "#RRGGBBAA" or an HTML colour name.</summary>
    public static bool TryParseHtml(ReadOnlySpan<char> text, out Color color)
    {
        // A failed parse leaves the caller with white.
        color = White;
        if (text is not ['#', .. var digits])
        {
            // The colour table knows only the American spelling of the greys.
            var named = System.Drawing.Color.FromName(
                text.ToString().Replace("grey", "gray", StringComparison.OrdinalIgnoreCase)
            );
            // An unknown name comes back as a colour that is not a known one, not as an exception.
            // System colours such as "Control" are refused because they name parts of the
            // desktop's theme, not fixed HTML colours.
            if (!named.IsKnownColor || named.IsSystemColor)
                return false;
            color = FromBytes(named.R, named.G, named.B, named.A);
            return true;
        }

        if (
            digits.Length is not (3 or 4 or 6 or 8)
            || !uint.TryParse(
                digits,
                NumberStyles.AllowHexSpecifier,
                CultureInfo.InvariantCulture,
                out var number
            )
        )
            return false;
        // Short forms have 4 bits per channel, long ones 8, and full is the largest value a
        // channel can hold: 15 or 255.
        var bits = digits.Length <= 4 ? 4 : 8;
        var full = (1u << bits) - 1;
        // Three or six digits carry no alpha, so an opaque one is appended and red is at place 3
        // in all forms. "#F80" becomes 0xF80F, which reads as 15/15, 8/15, 0/15 and 15/15. This
        // must come before the channels are read, as Channel uses the changed number.
        if (digits.Length % 3 == 0)
            number = (number << bits) | full;
        color = new(Channel(3), Channel(2), Channel(1), Channel(0));
        return true;

        float Channel(int place) => ((number >> (place * bits)) & full) / (float)full;
    }

    /// <summary>Equal but for rounding.</summary>
    public readonly bool IsNear(Color other) => (this - other).ToVector().LengthSquared() < 1e-10f;

    public readonly Color WithAlpha(float alpha) => this with { A = alpha };

    public readonly Vector4 ToVector() => new(R, G, B, A);

    public readonly (byte R, byte G, byte B, byte A) ToBytes() =>
        (ToByte(R), ToByte(G), ToByte(B), ToByte(A));

    /// <summary>"RRGGBB" or "RRGGBBAA", without a leading "#".</summary>
    public readonly string ToHex(bool withAlpha = false) =>
        $"{ToByte(R):X2}{ToByte(G):X2}{ToByte(B):X2}{(withAlpha ? $"{ToByte(A):X2}" : "")}";

    /// <summary>
    /// Adding a half makes the truncating cast round to the nearest byte: 0.5 gives 128. Clamping
    /// first keeps the result within 0..255.
    /// </summary>
    private static byte ToByte(float channel) => (byte)(Scalar.Clamp01(channel) * 255 + 0.5f);
}
