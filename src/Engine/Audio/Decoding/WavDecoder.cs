/*
 * Walks the chunks of a WAV file for its format and its sound, then turns each sample into a float
 * by a reader picked once for the encoding and on to 16 bits through Waveform.ToPcm. Input that it
 * rejects ends in an InvalidDataException.
 */
using System.IO;
using static System.Buffers.Binary.BinaryPrimitives;

namespace Engine.Audio.Decoding;

/// <summary>Reads WAV files with integer samples of 8 to 32 bits or 32-bit float samples.</summary>
internal static class WavDecoder
{
    private const int IntegerEncoding = 1;
    private const int FloatEncoding = 3;
    private const int ExtensibleEncoding = 0xFFFE;

    private delegate float SampleReader(ReadOnlySpan<byte> bytes);

    public static Waveform Decode(ReadOnlySpan<byte> file)
    {
        // The chunks start at byte 12, after the tag, the size and "WAVE". The leading tag is not
        // checked here, as Waveform.Decode chose this decoder by it.
        if (file.Length < 12 || !file[8..].StartsWith("WAVE"u8))
            throw new InvalidDataException("it is not a WAV file");

        var format = FindChunk(file[12..], "fmt "u8);
        if (format.Length < 16)
            throw new InvalidDataException("its format is incomplete");

        int encoding = ReadUInt16LittleEndian(format);
        int channels = ReadUInt16LittleEndian(format[2..]);
        var sampleRate = ReadInt32LittleEndian(format[4..]);
        int bits = ReadUInt16LittleEndian(format[14..]);
        // The extensible format keeps its real encoding in the first two bytes of the sub-format
        // at offset 24.
        if (encoding == ExtensibleEncoding && format.Length >= 26)
            encoding = ReadUInt16LittleEndian(format[24..]);
        if (channels == 0 || sampleRate <= 0)
            throw new InvalidDataException("it has no channels or no sample rate");

        // This must precede the division below: it rejects unsupported bit counts, so the sample
        // size is 1 to 4 bytes and not 0.
        var read = ReaderFor(encoding, bits);
        // Searched from the first chunk again, so the order of the two chunks does not matter.
        var data = FindChunk(file[12..], "data"u8);
        var sampleSize = bits / 8;
        var samples = new short[data.Length / sampleSize];
        for (var i = 0; i < samples.Length; i++)
            samples[i] = Waveform.ToPcm(read(data[(i * sampleSize)..]));
        return new Waveform(samples, channels, sampleRate);
    }

    private static ReadOnlySpan<byte> FindChunk(ReadOnlySpan<byte> chunks, ReadOnlySpan<byte> name)
    {
        while (chunks.Length >= 8)
        {
            var size = ReadUInt32LittleEndian(chunks[4..]);
            var body = chunks[8..];
            if (size > body.Length)
                break;
            // The result is cut to the chunk's own size, without its padding: a body of 5 bytes is
            // returned as 5 but skipped as 6.
            if (chunks.StartsWith(name))
                return body[..(int)size];
            // Chunks are padded to an even length.
            chunks = body[(int)Math.Min(size + size % 2, body.Length)..];
        }

        throw new InvalidDataException("it is truncated");
    }

    /// <summary>
    /// Integers are scaled to -1..1. With 8 bits they are unsigned around 128; with 24, the upper
    /// two bytes are read as signed to carry the sign, so 00 00 80 gives -8388608 / 8388608 = -1.
    /// </summary>
    private static SampleReader ReaderFor(int encoding, int bits) =>
        (encoding, bits) switch
        {
            (IntegerEncoding, 8) => bytes => (bytes[0] - 128) / 128f,
            (IntegerEncoding, 16) => bytes => ReadInt16LittleEndian(bytes) / 32768f,
            (IntegerEncoding, 24) => bytes => (bytes[0] | ReadInt16LittleEndian(bytes[1..]) << 8) / 8388608f,
            (IntegerEncoding, 32) => bytes => ReadInt32LittleEndian(bytes) / 2147483648f,
            (FloatEncoding, 32) => bytes => ReadSingleLittleEndian(bytes),
            _ => throw new InvalidDataException($"its encoding ({encoding}, {bits} bits) is not supported"),
        };
}
