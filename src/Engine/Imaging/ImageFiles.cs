using System.IO;
using SkiaSharp;

namespace Engine.Imaging;

/// <summary>Reads and writes PNG and JPEG.</summary>
internal static class ImageFiles
{
    // A few bytes of header can claim gigabytes of pixels.
    private const int LargestSide = 8192;

    public static Texture2D? Decode(ReadOnlySpan<byte> file)
    {
        try
        {
            var (pixels, width) = ReadPixels(file);
            return ToTexture(pixels, width);
        }
        catch (InvalidDataException failure)
        {
            Refuse(failure.Message);
            return null;
        }
    }

    /// <summary>The slow half of decoding, which may run on any thread.</summary>
    /// <exception cref="InvalidDataException">The file is damaged, too large or of another kind.</exception>
    public static (Pixel[] Pixels, int Width) ReadPixels(ReadOnlySpan<byte> file)
    {
        using var data = SKData.CreateCopy(file);
        using var codec = SKCodec.Create(data) ?? throw new InvalidDataException("it is not an image");

        var (width, height) = (codec.Info.Width, codec.Info.Height);
        if (Math.Max(width, height) > LargestSide)
            throw new InvalidDataException($"{width} x {height} pixels is too large");

        using var bitmap = new SKBitmap(SkiaPixels.Format(width, height));
        var result = codec.GetPixels(bitmap.Info, bitmap.GetPixels());
        if (result != SKCodecResult.Success)
            throw new InvalidDataException($"it is damaged ({result})");
        return (SkiaPixels.ToPixels(bitmap), width);
    }

    /// <summary>
    /// Reads the picture through to its last row without keeping it: row by row into one small buffer, where the
    /// format allows, so that a check of many large pictures costs no more memory than one row.
    /// </summary>
    /// <exception cref="InvalidDataException">The file is damaged, too large or of another kind.</exception>
    public static void Verify(ReadOnlySpan<byte> file)
    {
        using var data = SKData.CreateCopy(file);
        using var codec = SKCodec.Create(data) ?? throw new InvalidDataException("it is not an image");

        var (width, height) = (codec.Info.Width, codec.Info.Height);
        if (Math.Max(width, height) > LargestSide)
            throw new InvalidDataException($"{width} x {height} pixels is too large");

        var info = SkiaPixels.Format(width, height);
        if (codec.StartScanlineDecode(info) != SKCodecResult.Success)
        {
            // Interlaced pictures cannot be read a row at a time.
            ReadPixels(file);
            return;
        }
        using var row = new SKBitmap(SkiaPixels.Format(width, 1));
        for (var line = 0; line < height; line++)
        {
            if (codec.GetScanlines(row.GetPixels(), 1, row.RowBytes) != 1)
                throw new InvalidDataException($"it is damaged (row {line} of {height})");
        }
    }

    public static Texture2D ToTexture(Pixel[] pixels, int width, Pixel[][]? mipmaps = null) =>
        new(pixels, width, mipmaps) { Filter = TextureFilter.Mipmapped };

    public static void Refuse(string reason) => PlatformLog.Warning($"An image could not be read: {reason}.");

    public static byte[] EncodePng(Texture2D texture) => Encode(texture, SKEncodedImageFormat.Png, 100);

    public static byte[] EncodeJpeg(Texture2D texture, int quality) =>
        Encode(texture, SKEncodedImageFormat.Jpeg, quality);

    private static byte[] Encode(Texture2D texture, SKEncodedImageFormat format, int quality)
    {
        using var image = SkiaPixels.ToImage(texture);
        using var data = image.Encode(format, quality);
        return data.ToArray();
    }
}
