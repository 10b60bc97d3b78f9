using System.Threading;

namespace Engine.Audio.Mixing;

/// <summary>One play of a waveform, as the mixer's thread sees it. <paramref name="gate"/> is the mixer's lock.</summary>
internal sealed class Voice(Lock gate, Waveform waveform, double startSeconds, VoiceSettings initialSettings)
{
    /// <summary>A jump in the gain would click, so going from silent to full takes 5 ms.</summary>
    private const float GainStep = 1 / (0.005f * AudioMixer.SampleRate);

    private const float MaximumDrive = 6;

    private readonly Biquad highPass = new(Biquad.Kind.HighPass);
    private readonly Biquad lowPass = new(Biquad.Kind.LowPass);
    private VoiceSettings settings = initialSettings;
    private double position = startSeconds * waveform.SampleRate;
    private float gain;
    private bool isReleased;

    public void Change(VoiceSettings value)
    {
        lock (gate)
            settings = value;
    }

    /// <summary>Fades the voice out and ends it.</summary>
    public void Release()
    {
        lock (gate)
            isReleased = true;
    }

    /// <returns>False when the voice has ended.</returns>
    public bool MixInto(Span<float> output)
    {
        var targetGain = isReleased ? 0 : settings.Gain;
        var step = (double)settings.Speed * waveform.SampleRate / AudioMixer.SampleRate;
        highPass.Tune(settings.HighPass);
        lowPass.Tune(settings.LowPass);

        // A clip's own beginning needs no fade, which would only blunt it.
        if (position == 0)
            gain = targetGain;

        for (var i = 0; i + 1 < output.Length; i += AudioMixer.Channels)
        {
            if (position >= waveform.FrameCount && settings.Loops && waveform.FrameCount > 0)
                position %= waveform.FrameCount;
            if (position >= waveform.FrameCount || (isReleased && gain == 0))
                return false;

            var frame = new Vector2(
                waveform.Sample(position, 0, settings.Loops),
                waveform.Sample(position, 1, settings.Loops)
            );
            frame = lowPass.Filter(Distort(highPass.Filter(frame)));
            gain += Math.Clamp(targetGain - gain, -GainStep, GainStep);
            output[i] += frame.X * gain;
            output[i + 1] += frame.Y * gain;
            position += step;
        }

        return true;
    }

    private Vector2 Distort(Vector2 frame)
    {
        if (settings.Distortion == 0)
            return frame;
        var driven = frame * (1 + settings.Distortion * MaximumDrive);
        var saturated = new Vector2(MathF.Tanh(driven.X), MathF.Tanh(driven.Y));
        return saturated / (1 + settings.Distortion * 2);
    }
}
