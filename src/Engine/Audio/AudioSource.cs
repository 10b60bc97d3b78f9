using Engine.Audio.Mixing;

namespace Engine.Audio;

/// <summary>
/// Plays one clip at a time, the same on both ears wherever it stands. Everything that the game can ask of it
/// follows the unscaled game clock, so it behaves the same whether or not anything is heard.
/// </summary>
public sealed class AudioSource : Component
{
    private static readonly ActiveSet<AudioSource> Enabled = new();

    [Stored]
    public bool loop;

    /// <summary>The speed of playing, 1 being the clip's own.</summary>
    [Stored]
    public float pitch = 1;

    [Stored]
    public AudioGroup? group;

    [Stored]
    private AudioClip? clip;

    [Stored]
    private float volume = 1;

    private double time;
    private Voice? voice;

    /// <summary>Giving the source another clip stops it.</summary>
    public AudioClip? Clip
    {
        get => clip;
        set
        {
            if (clip != value)
                Stop();
            clip = value;
        }
    }

    /// <summary>Clamped to 0..1.</summary>
    public float Volume
    {
        get => volume;
        set
        {
            volume = Limit(value, 1);
            voice?.Change(Settings());
        }
    }

    /// <summary>The position in the clip, in seconds. Set while stopped, it is where the next play begins.</summary>
    public float Time
    {
        get => (float)time;
        set
        {
            time = Limit(value, clip?.Length ?? 0);
            if (IsPlaying)
                Sound();
        }
    }

    /// <summary>False while paused.</summary>
    public bool IsPlaying { get; private set; }

    private float Speed => Limit(pitch, 8);

    /// <summary>Starts or resumes, or starts over if playing. Does nothing while disabled or without a loaded clip.</summary>
    public void Play()
    {
        if (!IsActiveAndEnabled || clip?.Waveform is null)
            return;
        if (IsPlaying)
            time = 0;
        IsPlaying = true;
        Sound();
    }

    public void Pause()
    {
        IsPlaying = false;
        voice?.Release();
        voice = null;
    }

    public void Stop()
    {
        Pause();
        time = 0;
    }

    /// <summary>
    /// Fills <paramref name="bins"/> (a power of two of them) with the strengths of equal bands from 0 Hz to half
    /// of <see cref="AudioMixer.SampleRate"/>, for channel 0 under a Blackman-Harris window. It measures the clip
    /// before volume and filters, so a mouth moves even when its voice is turned down.
    /// </summary>
    public void GetSpectrum(Span<float> bins)
    {
        if (!IsPlaying || clip?.Waveform is not { } waveform)
        {
            bins.Clear();
            return;
        }

        Span<float> window = stackalloc float[bins.Length * 2];
        var step = (double)Speed * waveform.SampleRate / AudioMixer.SampleRate;
        for (var i = 0; i < window.Length; i++)
            window[i] = waveform.Sample(time * waveform.SampleRate + i * step, channel: 0, loop);
        Spectrum.Analyse(window, bins);
    }

    internal static void AdvanceAll(float seconds)
    {
        foreach (var source in Enabled)
        {
            if (source.IsPlaying)
                source.Advance(seconds);
        }
    }

    protected override void WhenEnabled() => Enabled.Add(this);

    protected override void WhenDisabled()
    {
        Enabled.Remove(this);
        Stop();
    }

    private static float Limit(float value, float maximum) => value > 0 ? Math.Min(value, maximum) : 0;

    private void Advance(float seconds)
    {
        if (clip?.Waveform is not { FrameCount: > 0 } waveform)
        {
            Stop();
            return;
        }

        voice?.Change(Settings());
        time += seconds * Speed;
        if (time < waveform.Seconds)
            return;
        if (loop)
        {
            time %= waveform.Seconds;
            return;
        }

        // The device runs a little behind the game clock, so the voice is left to play its last samples.
        voice = null;
        Stop();
    }

    private void Sound()
    {
        voice?.Release();
        voice = clip?.Waveform is { } waveform ? AudioMixer.Current?.Start(waveform, time, Settings()) : null;
    }

    private VoiceSettings Settings() =>
        new(
            Gain: volume * Limit(group?.volume ?? 1, 1),
            Speed,
            loop,
            HighPass: Get<HighPassFilter>() is { IsEnabled: true } highPass ? highPass.cutoffFrequency : 0,
            LowPass: Get<LowPassFilter>() is { IsEnabled: true } lowPass ? lowPass.cutoffFrequency : 0,
            Distortion: Get<DistortionFilter>() is { IsEnabled: true } distortion
                ? Limit(distortion.level, 1)
                : 0
        );
}
