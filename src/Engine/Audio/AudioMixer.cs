using System.Threading;
using Engine.Audio.Mixing;

namespace Engine.Audio;

/// <summary>
/// Sums what the sources play. Whoever wants to hear the game opens it and pulls samples at their own pace and on
/// their own thread, so a slow frame leaves no gap. While it is closed, nothing is mixed.
/// </summary>
public sealed class AudioMixer : IDisposable
{
    public const int SampleRate = 44100;
    public const int Channels = 2;

    /// <summary>Above this level the sum is bent towards 1, which sounds better than cutting it off there.</summary>
    private const float Knee = 0.8f;

    private readonly Lock gate = new();
    private readonly List<Voice> voices = [];

    static AudioMixer() => ProcessState.OnReset(() => Current = null);

    private AudioMixer() { }

    internal static AudioMixer? Current { get; private set; }

    /// <summary>Every play that starts from now on is heard through the returned mixer, until it is disposed.</summary>
    public static AudioMixer Open() => Current = new AudioMixer();

    /// <summary>Fills the buffer with the next samples, left and right interleaved.</summary>
    public void Render(Span<float> output)
    {
        output.Clear();
        lock (gate)
        {
            for (var i = voices.Count - 1; i >= 0; i--)
            {
                if (!voices[i].MixInto(output))
                    voices.RemoveAt(i);
            }
        }

        foreach (ref var sample in output)
        {
            var excess = Math.Abs(sample) - Knee;
            if (excess > 0)
                sample = MathF.CopySign(Knee + (1 - Knee) * MathF.Tanh(excess / (1 - Knee)), sample);
        }
    }

    public void Dispose()
    {
        if (Current == this)
            Current = null;
    }

    internal Voice Start(Waveform waveform, double seconds, VoiceSettings settings)
    {
        var voice = new Voice(gate, waveform, seconds, settings);
        lock (gate)
            voices.Add(voice);
        return voice;
    }
}
