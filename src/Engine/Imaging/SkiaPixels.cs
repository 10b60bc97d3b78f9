using System.Runtime.InteropServices;
using SkiaSharp;

namespace Engine.Imaging;

/// <summary>Moves pixels between textures, whose rows run upwards, and Skia, whose rows run downwards.</summary>
internal static class SkiaPixels
{
    public static SKImageInfo Format(int width, int height) =>
        new(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);

    public static SKImage ToImage(Texture2D texture)
    {
        using var bitmap = new SKBitmap(Format(texture.Width, texture.Height));
        CopyFlipped(texture.Pixels, MemoryMarshal.Cast<byte, Pixel>(bitmap.GetPixelSpan()), texture.Width);
        bitmap.SetImmutable();
        return SKImage.FromBitmap(bitmap);
    }

    /// <summary>Replaces a texture's pixels by those of a bitmap of its size in <see cref="Format"/>.</summary>
    public static void CopyTo(SKBitmap bitmap, Texture2D texture) =>
        CopyFlipped(
            MemoryMarshal.Cast<byte, Pixel>(bitmap.GetPixelSpan()),
            texture.Overwrite(),
            texture.Width
        );

    public static Pixel[] ToPixels(SKBitmap bitmap)
    {
        var pixels = new Pixel[bitmap.Width * bitmap.Height];
        CopyFlipped(MemoryMarshal.Cast<byte, Pixel>(bitmap.GetPixelSpan()), pixels, bitmap.Width);
        return pixels;
    }

    private static void CopyFlipped(ReadOnlySpan<Pixel> from, Span<Pixel> to, int width)
    {
        for (int start = 0; start < from.Length; start += width)
            from.Slice(start, width).CopyTo(to[(to.Length - start - width)..]);
    }
}
