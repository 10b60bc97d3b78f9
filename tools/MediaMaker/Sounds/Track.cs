using System.Linq;

namespace MediaMaker.Sounds;

/// <summary>A stretch of sound that voices are added to. In a loop, what runs past the end comes round to the start.</summary>
internal sealed class Track(float seconds, bool isLoop = false)
{
    public const int SampleRate = 22050;

    private const float FadeOutSeconds = 0.03f;

    private static readonly float[] Echoes = [0.031f, 0.047f, 0.071f, 0.103f, 0.139f, 0.191f, 0.251f];

    private readonly float[] samples = new float[(int)(seconds * SampleRate)];

    public Track Add(float start, Voice voice, float gain = 1)
    {
        var first = (int)(start * SampleRate);
        for (var i = 0; i < voice.Seconds * SampleRate; i++)
            Mix(first + i, gain * voice.At((float)i / SampleRate));
        return this;
    }

    /// <summary>Adds the dull reflections of a small room.</summary>
    public Track InRoom(float wetness = 0.16f)
    {
        float[] dry = [.. samples];
        foreach (var delay in Echoes)
        {
            var (dull, gain) = (0f, wetness * MathF.Exp(-5 * delay));
            for (var i = 0; i < dry.Length; i++)
                Mix(i + (int)(delay * SampleRate), gain * (dull += 0.35f * (dry[i] - dull)));
        }
        return this;
    }

    /// <summary>The samples, scaled to a peak and ending without a click.</summary>
    public float[] Master(float peak)
    {
        var gain = peak / samples.Max(MathF.Abs);
        return
        [
            .. samples.Select(
                (sample, i) =>
                    sample
                    * gain
                    * (isLoop ? 1 : MathF.Min(1, (samples.Length - 1 - i) / (FadeOutSeconds * SampleRate)))
            ),
        ];
    }

    private void Mix(int index, float value)
    {
        if (isLoop || index < samples.Length)
            samples[index % samples.Length] += value;
    }
}
