/*
 * Builds an animated WebP by hand from RIFF chunks: a VP8X header with the canvas, an ANIM chunk,
 * then one ANMF chunk for each frame. Encode lays out the container, and PixelChunks borrows the
 * compressed pixels from a still WebP made by Skia. Chunk and Triple write the tags, sizes and
 * little-endian numbers on which all of it rests.
 */
using System.IO;
using System.Text;
using Engine.Imaging;
using SkiaSharp;

namespace MediaMaker.Branding;

/// <summary>Joins pictures that have transparent parts into an animated WebP, each in the middle of a transparent canvas.</summary>
internal static class AnimatedWebp
{
    private const byte HasAlphaAndAnimation = 0x12;
    /// <summary>
    /// Sets the flag for no blending, so a frame's transparent pixels overwrite the one before
    /// instead of letting it show through.
    /// </summary>
    private const byte ReplacesPreviousFrame = 0x02;

    /// <summary>
    /// Sizes are stored less one, as the format demands. A picture must not be larger than the
    /// canvas, or its offset would be negative.
    /// </summary>
    public static byte[] Encode(int width, int height, IEnumerable<Frame> frames)
    {
        List<byte> body =
        [
            .. "WEBP"u8,
            .. Chunk("VP8X", [HasAlphaAndAnimation, 0, 0, 0, .. Triple(width - 1), .. Triple(height - 1)]),
            // A transparent ground, and one play.
            .. Chunk("ANIM", [0, 0, 0, 0, 1, 0]),
        ];
        foreach (var (picture, milliseconds) in frames)
        {
            // The format stores half of each offset.
            body.AddRange(
                Chunk(
                    "ANMF",
                    [
                        .. Triple((width - picture.Width) / 4),
                        .. Triple((height - picture.Height) / 4),
                        .. Triple(picture.Width - 1),
                        .. Triple(picture.Height - 1),
                        .. Triple(milliseconds),
                        ReplacesPreviousFrame,
                        .. PixelChunks(picture),
                    ]
                )
            );
        }
        return Chunk("RIFF", [.. body]);
    }

    /// <summary>
    /// Keeps the still file from its ALPH chunk on, which drops its own RIFF and VP8X headers and
    /// leaves the alpha and the colour data. The ALPH chunk is there only for a picture with
    /// transparency, so each frame needs some.
    /// </summary>
    private static byte[] PixelChunks(Texture2D picture)
    {
        using var bitmap = SKBitmap.Decode(picture.EncodePng());
        using var pixels = bitmap.PeekPixels();
        using var still =
            pixels.Encode(new SKWebpEncoderOptions(SKWebpEncoderCompression.Lossy, 90))
            ?? throw new InvalidDataException("A frame could not be encoded.");
        var file = still.ToArray();
        return file[file.AsSpan().IndexOf("ALPH"u8)..];
    }

    /// <summary>
    /// The size takes four bytes, low byte first, and leaves out the zero byte that pads odd
    /// content to an even length.
    /// </summary>
    private static byte[] Chunk(string tag, byte[] content) =>
        [
            .. Encoding.ASCII.GetBytes(tag),
            .. Triple(content.Length),
            (byte)(content.Length >> 24),
            .. content,
            .. new byte[content.Length % 2],
        ];

    /// <summary>
    /// The low 24 bits, low byte first: 1279 becomes FF 04 00.
    /// </summary>
    private static byte[] Triple(int value) => [(byte)value, (byte)(value >> 8), (byte)(value >> 16)];

    /// <summary>A picture and how long it is shown.</summary>
    public sealed record Frame(Texture2D Picture, int Milliseconds);
}
