using System.Runtime.InteropServices;

namespace Engine.Imaging;

/// <summary>A colour as textures and vertex buffers hold it: four bytes, alpha not premultiplied.</summary>
[StructLayout(LayoutKind.Sequential)]
public readonly record struct Pixel(byte R, byte G, byte B, byte A)
{
    public static Pixel White => new(255, 255, 255, 255);

    /// <summary>Rounds a colour to bytes, clamping each channel to 0..1.</summary>
    public static Pixel From(Color color)
    {
        var (r, g, b, a) = color.ToBytes();
        return new Pixel(r, g, b, a);
    }

    public Color ToColor() => Color.FromBytes(R, G, B, A);
}
