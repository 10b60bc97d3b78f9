/*
 * Decodes small sound files in several formats and compares the samples with the tone they should
 * hold. Load takes a path and Decode takes bytes; both give null for input they cannot use, and
 * the tests of cut and damaged files rely on that. The host is there for its log, in which each
 * failed decoding must leave a line.
 */
using System.IO;
using System.Linq;
using Engine.Audio;

namespace Engine.Tests.Audio;

public sealed class AudioClipTests : IDisposable
{
    private readonly TestHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>Each file holds 0.05 s of a 400 Hz tone at half of full scale.</summary>
    [Theory]
    [InlineData("tone-8-bit.wav", 1)]
    [InlineData("tone-16-bit-stereo.wav", 2)]
    [InlineData("tone-24-bit.wav", 1)]
    [InlineData("tone-float.wav", 1)]
    [InlineData("tone.ogg", 1)]
    public void AFileDecodesToItsSound(string file, int channels)
    {
        var clip = AudioClip.Load(PathOf(file));

        Assert.NotNull(clip?.Waveform);
        Assert.Equal((Path.GetFileNameWithoutExtension(file), channels), (clip.Name, clip.Waveform.Channels));
        Assert.Equal(0.05, clip.Length, 0.001);
        // At 8000 frames a second the clip has 400 frames, and the loop checks the middle half,
        // away from both ends. A cycle takes 20 frames, so frame 105 is a quarter into one and
        // should read 0.5. The last channel is sampled, which for stereo is the second.
        for (var frame = 100; frame < 300; frame++)
            Assert.Equal(
                0.5 * Math.Sin(Math.Tau * 400 * frame / 8000),
                clip.Waveform.Sample(frame, channels - 1),
                0.05
            );
    }

    [Theory]
    [InlineData("tone-16-bit-stereo.wav")]
    [InlineData("tone.ogg")]
    public void ATruncatedFileFailsWithALogLine(string file)
    {
        var bytes = File.ReadAllBytes(PathOf(file));

        // The cuts range from nothing at all, through the first few header bytes, to a file that
        // lacks only its last byte. Each of the six must fail and log one line.
        foreach (var length in new[] { 0, 3, 11, 30, bytes.Length / 2, bytes.Length - 1 })
            Assert.Null(AudioClip.Decode(bytes[..length], "cut"));

        Assert.Equal(6, host.Log.Count(line => line.Text.Contains("\"cut\" cannot be loaded")));
    }

    [Fact]
    public void ADamagedForeignOrMissingFileFails()
    {
        var damaged = File.ReadAllBytes(PathOf("tone.ogg"));
        // Zeroes bytes 30 to 49 and leaves the beginning and the length alone, so the file still
        // looks like its format at first.
        damaged.AsSpan(30, 20).Clear();

        Assert.Null(AudioClip.Decode(damaged, "damaged"));
        Assert.Null(AudioClip.Decode([.. "<html>Not found</html>"u8], "foreign"));
        Assert.Null(AudioClip.Load(PathOf("missing.wav")));
    }

    private static string PathOf(string file) =>
        Path.Combine(AppContext.BaseDirectory, "Audio", "Files", file);
}
