using System.IO;
using NVorbis;

namespace Engine.Audio.Decoding;

/// <summary>Reads OGG Vorbis files.</summary>
internal static class OggDecoder
{
    private const int PageHeaderSize = 27;
    private const int PageFlagsOffset = 5;
    private const int LastPageFlag = 4;

    // Far beyond what the lowest bit rate packs into a byte, so only a false length is ever cut.
    private const int MostSamplesPerByte = 64;

    public static Waveform Decode(byte[] file)
    {
        // The library plays a truncated file as far as it goes, without a word.
        if (!HasLastPage(file))
            throw new InvalidDataException("it is truncated");

        try
        {
            using var reader = new VorbisReader(new MemoryStream(file));
            var block = new float[4096 * reader.Channels];
            // Sized by the length that the last page gives, so that a long voice is not copied while it grows,
            // but no larger than such a file could hold: a damaged page may claim any length.
            var expected = Math.Min(
                reader.TotalSamples * reader.Channels,
                Math.Min((long)file.Length * MostSamplesPerByte, Array.MaxLength)
            );
            var samples = new short[expected > 0 ? expected : block.Length];
            var used = 0;
            while (reader.ReadSamples(block, 0, block.Length) is > 0 and var count)
            {
                if (used + count > samples.Length)
                    Array.Resize(ref samples, Math.Max(samples.Length * 2, used + count));
                for (var i = 0; i < count; i++)
                    samples[used++] = Waveform.ToPcm(block[i]);
            }
            if (used < samples.Length)
                Array.Resize(ref samples, used);
            return new Waveform(samples, reader.Channels, reader.SampleRate);
        }
        catch (Exception failure) when (failure is not InvalidDataException)
        {
            // Damage shows as whatever exception the library happens to run into.
            throw new InvalidDataException("it is damaged or not Vorbis", failure);
        }
    }

    private static bool HasLastPage(ReadOnlySpan<byte> pages)
    {
        while (pages.Length >= PageHeaderSize && pages.StartsWith("OggS"u8))
        {
            int segmentCount = pages[PageHeaderSize - 1];
            var size = PageHeaderSize + segmentCount;
            if (size > pages.Length)
                return false;
            foreach (var segmentSize in pages.Slice(PageHeaderSize, segmentCount))
                size += segmentSize;
            if (size > pages.Length)
                return false;
            if ((pages[PageFlagsOffset] & LastPageFlag) != 0)
                return true;
            pages = pages[size..];
        }

        return false;
    }
}
