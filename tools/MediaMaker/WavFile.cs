/*
 * Writes a 44-byte header followed by the samples; the sizes come first, since the span's length
 * is known beforehand.
 */
using System.IO;

namespace MediaMaker;

/// <summary>Writes sound as 16-bit mono WAV.</summary>
internal static class WavFile
{
    private const int BytesPerSample = 2;

    public static void Write(string path, ReadOnlySpan<float> samples, int sampleRate)
    {
        using var file = new BinaryWriter(File.Create(path));
        var dataLength = samples.Length * BytesPerSample;
        file.Write("RIFF"u8);
        // The 36 is the header after this field.
        file.Write(36 + dataLength);
        file.Write("WAVEfmt "u8);
        file.Write(16);
        file.Write((short)1); // PCM
        file.Write((short)1); // channels
        file.Write(sampleRate);
        file.Write(sampleRate * BytesPerSample);
        file.Write((short)BytesPerSample);
        file.Write((short)(8 * BytesPerSample));
        file.Write("data"u8);
        file.Write(dataLength);
        // Clamping keeps louder samples from wrapping round: 1.5 becomes 32767, as 1 does, and -1
        // becomes -32767.
        foreach (var sample in samples)
            file.Write((short)MathF.Round(Math.Clamp(sample, -1, 1) * short.MaxValue));
    }
}
