/*
 * Checks playback both on the game clock alone and through the mixer. Each test builds a
 * one-second clip from a wave function, plays it on a source in the test host, and then moves one
 * of two clocks. host.Run and host.Step advance the game, while Hear pulls samples straight from
 * an opened AudioMixer. The two clocks are independent, so a test can stall the game while sound
 * goes on, or let the game run ahead of the sound. Expected levels follow from the wave's height
 * times the volumes.
 */
using System.Linq;
using Engine.Audio;

namespace Engine.Tests.Audio;

public sealed class AudioSourceTests : IDisposable
{
    private const int Rate = AudioMixer.SampleRate;

    private readonly TestHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void WithoutADeviceASourceFollowsTheGameClock()
    {
        var source = Play(Tone(440));
        host.Run(0.5f);
        source.Pause();
        host.Run(2);
        Assert.False(source.IsPlaying);

        // The two seconds spent paused must not count: playback resumes at 0.5, reaches 0.95 still
        // playing, and passes the clip's end at 1.05, where the time returns to 0.
        source.Play();
        Assert.Equal(0.5, source.Time, 0.02);
        host.Run(0.45f);
        Assert.True(source.IsPlaying);
        host.Run(0.1f);
        Assert.Equal((false, 0f), (source.IsPlaying, source.Time));

        (source.loop, source.pitch, source.Time) = (true, 2, 0.25f);
        // At pitch 2 one game second covers two clip seconds, so the one-second loop wraps twice
        // and lands back on 0.25.
        source.Play();
        host.Run(1);
        Assert.Equal(0.25, source.Time, 0.04);

        source.Clip?.Unload();
        host.Step();
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void TheMixerSumsSourcesByTheirVolumesAndGroupsWithoutOverflowing()
    {
        using var mixer = AudioMixer.Open();
        var loud = Play(Clip(_ => 0.25f), volume: 2);
        var grouped = Play(Clip(_ => 0.4f), volume: 0.5f);
        grouped.group = new AudioGroup { volume = 0.5f };
        host.Step();

        // A volume of 2 reads back as 1. The mix is then 0.25 × 1 + 0.4 × 0.5 (source) × 0.5
        // (group) = 0.35.
        Assert.Equal(1, loud.Volume);
        Assert.All(Hear(mixer, 0.1f), sample => Assert.Equal(0.35, sample, 0.001));

        // This lifts the sum to 1.35, beyond full scale, yet the output has to stay near 1 without
        // passing it.
        Play(Clip(_ => 1));
        Assert.All(Hear(mixer, 0.1f), sample => Assert.InRange(sample, 0.9f, 1));
    }

    [Fact]
    public void ALoopIsResampledWithoutASeamWhileTheGameStalls()
    {
        using var mixer = AudioMixer.Open();
        Play(Tone(200, sampleRate: 16000)).loop = true;
        host.Step();

        // Twenty-five pulls with no host step between them make 2.5 seconds, so the clip wraps
        // twice while the game stands still. 200 Hz fits a whole number of cycles into the second,
        // so one unbroken sine is the right answer across each wrap.
        var heard = Enumerable.Range(0, 25).SelectMany(_ => Hear(mixer, 0.1f)).ToArray();

        Assert.InRange(
            heard.Select((sample, i) => Math.Abs(sample - 0.5 * Math.Sin(Math.Tau * 200 * i / Rate))).Max(),
            0,
            0.002
        );
    }

    [Fact]
    public void ChangesDoNotClick()
    {
        using var mixer = AudioMixer.Open();
        var source = Play(Clip(_ => 0.7f));
        var heard = new List<float>();

        // The wave is constant, so a jump between neighbouring samples can only come from one of
        // these changes. Each has 0.02 seconds to settle before the next, and the last must have
        // reached exact silence by then.
        Action[] changes =
        [
            () => source.Time = 0.5f,
            () => source.Volume = 0.3f,
            source.Pause,
            source.Play,
            source.SceneObject.DestroyNow,
        ];
        foreach (var change in changes)
        {
            heard.AddRange(Hear(mixer, 0.02f));
            change();
        }
        heard.AddRange(Hear(mixer, 0.02f));

        Assert.InRange(heard.Zip(heard.Skip(1), (a, b) => Math.Abs(a - b)).Max(), 0, 0.01);
        Assert.Equal(0, heard[^1]);
    }

    [Fact]
    public void ASoundIsHeardToItsEndWhenTheGameClockGetsThereFirst()
    {
        using var mixer = AudioMixer.Open();
        Play(Clip(_ => 0.5f));
        // The game clock passes the clip's end before the mixer has rendered anything. The full
        // second must still come out, with exactly Rate samples at 0.5, so a shortened tail or a
        // faded edge would fail.
        host.Run(1.1f);

        Assert.Equal(Rate, Hear(mixer, 1.2f).Count(sample => sample == 0.5f));
    }

    /// <summary>
    /// 50 and 12000 Hz lie outside the 300 to 3000 band and nearly vanish, while 1000 Hz passes.
    /// The last row switches the filters off, and 50 Hz keeps its full height of 0.5.
    /// </summary>
    [Theory]
    [InlineData(50, true, 0, 0.05)]
    [InlineData(1000, true, 0.4, 0.6)]
    [InlineData(12000, true, 0, 0.05)]
    [InlineData(50, false, 0.49, 0.51)]
    public void TheTelephoneFiltersKeepOnlyTheSpeechBand(
        float hertz,
        bool areEnabled,
        double least,
        double most
    )
    {
        using var mixer = AudioMixer.Open();
        var telephone = Play(Tone(hertz)).SceneObject;
        telephone.Add(new HighPassFilter { cutoffFrequency = 300, IsEnabled = areEnabled });
        telephone.Add(new LowPassFilter { cutoffFrequency = 3000, IsEnabled = areEnabled });
        telephone.Add(new DistortionFilter { IsEnabled = areEnabled });
        host.Step();

        // The first tenth of a second is skipped so that the filters' settling at the start does
        // not count towards the peak.
        Assert.InRange(Hear(mixer, 0.3f).Skip(Rate / 10).Max(), least, most);
    }

    [Theory]
    [InlineData(256, 20)]
    [InlineData(64, 17)]
    public void TheSpectrumPeaksAtTheToneThatIsPlaying(int binCount, int bin)
    {
        // The bins divide 0 to Rate / 2 evenly, so this frequency falls on the bin itself: bin 20
        // of 256 is 20 × Rate / 512.
        var hertz = bin * Rate / 2f / binCount;
        // Half a second of silence comes first, so the reading taken right after Play has to be
        // all zero.
        var source = Play(Clip(seconds => seconds < 0.5 ? 0 : (float)Math.Sin(Math.Tau * hertz * seconds)));
        var bins = new float[binCount];
        source.GetSpectrum(bins);
        Assert.Equal(0, bins.Max());

        host.Run(0.6f);
        source.GetSpectrum(bins);
        Assert.Equal(0.36, bins[bin], 0.03);
        // Up to three bins on either side may hold some of the tone's spread; beyond them almost
        // nothing is allowed.
        Assert.InRange(bins.Where((_, i) => Math.Abs(i - bin) > 3).Max(), 0, 0.001);
    }

    private static AudioClip Tone(float hertz, int sampleRate = Rate) =>
        Clip(seconds => 0.5f * (float)Math.Sin(Math.Tau * hertz * seconds), sampleRate);

    /// <summary>
    /// Samples the wave at i / sampleRate seconds into one channel. There are sampleRate samples,
    /// so the clip lasts one second at whatever rate is given.
    /// </summary>
    private static AudioClip Clip(Func<double, float> wave, int sampleRate = Rate) =>
        new(
            "One second",
            new Waveform(
                [.. Enumerable.Range(0, sampleRate).Select(i => wave((double)i / sampleRate))],
                1,
                sampleRate
            )
        );

    /// <summary>The left channel of the mixer's next output.</summary>
    private static float[] Hear(AudioMixer mixer, float seconds)
    {
        // The channels are interleaved, so the buffer needs Channels values for each moment, and
        // the left one is the first of each group.
        var output = new float[(int)MathF.Round(seconds * Rate) * AudioMixer.Channels];
        mixer.Render(output);
        return [.. output.Where((_, i) => i % AudioMixer.Channels == 0)];
    }

    private AudioSource Play(AudioClip clip, float volume = 1)
    {
        var source = host.Add(new AudioSource { Clip = clip, Volume = volume });
        source.Play();
        return source;
    }
}
