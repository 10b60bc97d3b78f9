namespace Core.Utilities;

/// <summary>Makes colours from 8-bit components and hexadecimal text.</summary>
public static class ColorUtility
{
    private const float OneOver255 = 0.003921569f;

    public static Color From8BitRgb(int red, int green, int blue) =>
        new(
            Bit8IntColorComponentToEngineColorComponent(red),
            Bit8IntColorComponentToEngineColorComponent(green),
            Bit8IntColorComponentToEngineColorComponent(blue),
            1
        );

    public static float Bit8IntColorComponentToEngineColorComponent(int color255) =>
        Scalar.Clamp01(int.Clamp(color255, 0, 255) * OneOver255);

    /// <summary>Reads RRGGBB or RRGGBBAA, with or without "#" or "0x". A shorter text gives opaque black.</summary>
    /// <exception cref="FormatException">A pair of characters is not hexadecimal.</exception>
    public static Color FromHexString(string hex)
    {
        var digits = hex.Replace("0x", "").Replace("#", "");
        if (digits.Length < 6)
            return C.Black;

        var bytes = Convert.FromHexString(digits.Length == 8 ? digits : digits[..6] + "FF");
        return Color.FromBytes(bytes[0], bytes[1], bytes[2], bytes[3]);
    }
}
