using System.IO;
using Engine.Imaging;
using SkiaSharp;

namespace Engine.Video;

/// <summary>Steps through the frames of an animated WebP or GIF file, holding one at a time.</summary>
internal sealed class VideoDecoder : IDisposable
{
    // A few bytes of header can claim gigabytes of pixels.
    private const int LargestSide = 4096;

    private const byte GifTrailer = 0x3B;

    private readonly SKCodec codec;
    private readonly SKBitmap picture;
    private readonly SKCodecFrameInfo[] frames;
    private readonly float[] frameEnds;
    private int decodedFrame = -1;

    private VideoDecoder(SKCodec codec)
    {
        this.codec = codec;
        frames = codec.FrameInfo;
        picture = new SKBitmap(SkiaPixels.Format(codec.Info.Width, codec.Info.Height));
        frameEnds = new float[frames.Length];
        for (var i = 0; i < frames.Length; i++)
            frameEnds[i] = Length += Seconds(frames[i]);
    }

    /// <summary>In seconds.</summary>
    public float Length { get; }

    public int Width => picture.Width;

    public int Height => picture.Height;

    /// <exception cref="InvalidDataException">The file is truncated or not an animation.</exception>
    public static VideoDecoder Open(byte[] file)
    {
        using var data = SKData.CreateCopy(file);
        var codec = SKCodec.Create(data) ?? throw new InvalidDataException("it is neither WebP nor GIF");
        var problem =
            IsTruncated(file, codec.EncodedFormat) ? "it is truncated"
            : codec.FrameCount == 0 ? "it is not animated"
            : Math.Max(codec.Info.Width, codec.Info.Height) > LargestSide ? "its picture is too large"
            : null;
        if (problem is null)
            return new VideoDecoder(codec);

        codec.Dispose();
        throw new InvalidDataException(problem);
    }

    /// <summary>Decodes the frame that shows at a time.</summary>
    /// <returns>Whether that is another frame than before.</returns>
    /// <exception cref="InvalidDataException">A frame is damaged.</exception>
    public bool Seek(float seconds)
    {
        var wanted = 0;
        while (wanted < frames.Length - 1 && frameEnds[wanted] <= seconds)
            wanted++;
        if (wanted == decodedFrame)
            return false;

        // Given a frame that it can build on, the codec need not go back to the last whole picture.
        var required = frames[wanted].RequiredFrame;
        var canBuildOn =
            required >= 0
            && decodedFrame >= required
            && decodedFrame < wanted
            && frames[decodedFrame].DisposalMethod != SKCodecAnimationDisposalMethod.RestorePrevious;
        var options = new SKCodecOptions(wanted, canBuildOn ? decodedFrame : -1);
        if (codec.GetPixels(picture.Info, picture.GetPixels(), options) != SKCodecResult.Success)
            throw new InvalidDataException($"its frame {wanted} is damaged");
        decodedFrame = wanted;
        return true;
    }

    /// <summary>Draws the current frame as large as fits in the middle of a texture, which is transparent around it.</summary>
    public void DrawTo(Texture2D texture)
    {
        if (texture.Width == Width && texture.Height == Height)
        {
            SkiaPixels.CopyTo(picture, texture);
            return;
        }

        using var fitted = new SKBitmap(SkiaPixels.Format(texture.Width, texture.Height));
        using var canvas = new SKCanvas(fitted);
        using var frame = SKImage.FromPixels(picture.Info, picture.GetPixels());
        var area = SKRect.Create(texture.Width, texture.Height).AspectFit(new SKSize(Width, Height));
        canvas.Clear();
        canvas.DrawImage(frame, area, new SKSamplingOptions(SKFilterMode.Linear));
        SkiaPixels.CopyTo(fitted, texture);
    }

    public void Dispose()
    {
        codec.Dispose();
        picture.Dispose();
    }

    // Files that give a frame no time expect what browsers then do.
    private static float Seconds(SKCodecFrameInfo frame) =>
        frame.Duration > 0 ? frame.Duration / 1000f : 0.1f;

    // The codec counts the frames that arrived and does not mind the rest missing.
    private static bool IsTruncated(ReadOnlySpan<byte> file, SKEncodedImageFormat format) =>
        format switch
        {
            SKEncodedImageFormat.Gif => file.TrimEnd((byte)0) is not [.., 0, GifTrailer],
            SKEncodedImageFormat.Webp => BitConverter.ToUInt32(file[4..]) > file.Length - 8,
            _ => false,
        };
}
