using SkiaSharp;

namespace Engine.Imaging;

/// <summary>Reads and writes PNG and JPEG.</summary>
internal static class ImageFiles
{
    // A few bytes of header can claim gigabytes of pixels.
    private const int LargestSide = 8192;

    public static Texture2D? Decode(ReadOnlySpan<byte> file)
    {
        using var data = SKData.CreateCopy(file);
        using var codec = SKCodec.Create(data);
        if (codec is null)
            return Refuse("it is not an image");

        var (width, height) = (codec.Info.Width, codec.Info.Height);
        if (Math.Max(width, height) > LargestSide)
            return Refuse($"{width} x {height} pixels is too large");

        using var bitmap = new SKBitmap(SkiaPixels.Format(width, height));
        var result = codec.GetPixels(bitmap.Info, bitmap.GetPixels());
        if (result != SKCodecResult.Success)
            return Refuse($"it is damaged ({result})");

        var texture = new Texture2D(width, height) { Filter = TextureFilter.Mipmapped };
        SkiaPixels.CopyTo(bitmap, texture);
        return texture;
    }

    public static byte[] EncodePng(Texture2D texture) => Encode(texture, SKEncodedImageFormat.Png, 100);

    public static byte[] EncodeJpeg(Texture2D texture, int quality) =>
        Encode(texture, SKEncodedImageFormat.Jpeg, quality);

    private static byte[] Encode(Texture2D texture, SKEncodedImageFormat format, int quality)
    {
        using var image = SkiaPixels.ToImage(texture);
        using var data = image.Encode(format, quality);
        return data.ToArray();
    }

    private static Texture2D? Refuse(string reason)
    {
        PlatformLog.Warning($"An image could not be read: {reason}.");
        return null;
    }
}
