using System.IO;
using Engine.Audio.Decoding;

namespace Engine.Audio;

/// <summary>Decoded sound. It never changes, so clips and threads can share it.</summary>
public sealed class Waveform
{
    // Kept in 16 bits, half the memory of floats: a course brings a voice for every line of its dialogs.
    private const float FullScale = 32768;

    private readonly short[] samples;

    /// <param name="samples">From -1 to 1, the channels interleaved.</param>
    public Waveform(float[] samples, int channels, int sampleRate)
        : this(Array.ConvertAll(samples, ToPcm), channels, sampleRate) { }

    /// <param name="samples">Full scale is 32768, the channels interleaved. The waveform takes the array over.</param>
    internal Waveform(short[] samples, int channels, int sampleRate)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(channels);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        this.samples = samples;
        Channels = channels;
        SampleRate = sampleRate;
        FrameCount = samples.Length / channels;
    }

    public int Channels { get; }

    public int SampleRate { get; }

    /// <summary>The number of samples in each channel.</summary>
    public int FrameCount { get; }

    public double Seconds => (double)FrameCount / SampleRate;

    /// <summary>Decodes a WAV or OGG Vorbis file, on any thread.</summary>
    /// <exception cref="InvalidDataException">The file is truncated, damaged or of another kind.</exception>
    public static Waveform Decode(byte[] file) =>
        file.AsSpan().StartsWith("RIFF"u8) ? WavDecoder.Decode(file)
        : file.AsSpan().StartsWith("OggS"u8) ? OggDecoder.Decode(file)
        : throw new InvalidDataException("it is neither WAV nor OGG Vorbis");

    /// <summary>
    /// The value at a position counted in frames, which may lie between two. Outside the waveform there is
    /// silence, unless it loops. A channel that it lacks reads as its last one.
    /// </summary>
    public float Sample(double position, int channel, bool loops = false)
    {
        var frame = (int)Math.Floor(position);
        channel = Math.Min(channel, Channels - 1);
        return float.Lerp(
            At(frame, channel, loops),
            At(frame + 1, channel, loops),
            (float)(position - frame)
        );
    }

    private float At(int frame, int channel, bool loops)
    {
        if ((uint)frame < (uint)FrameCount)
            return samples[frame * Channels + channel] / FullScale;
        if (!loops || FrameCount == 0)
            return 0;
        return samples[(frame % FrameCount + FrameCount) % FrameCount * Channels + channel] / FullScale;
    }

    /// <summary>A sample from -1 to 1 in 16 bits. One that is not a number would silence everything mixed with it.</summary>
    internal static short ToPcm(float sample) =>
        float.IsFinite(sample)
            ? (short)Math.Clamp(MathF.Round(sample * FullScale), short.MinValue, short.MaxValue)
            : (short)0;
}
