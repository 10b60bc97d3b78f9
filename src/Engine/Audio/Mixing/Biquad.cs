/*
 * Filters stereo frames one by one, both channels sharing coefficients but keeping their own
 * history in the vector components. Tune replaces only the coefficients, so a voice can retune
 * before each buffer without breaking the running signal.
 */
namespace Engine.Audio.Mixing;

/// <summary>A second-order Butterworth filter for a pair of channels.</summary>
internal sealed class Biquad(Biquad.Kind kind)
{
    private float cutoff;
    private Vector3 feedForward;
    private Vector2 feedBack;
    private Vector2 delayed1;
    private Vector2 delayed2;

    public enum Kind
    {
        HighPass,
        LowPass,
    }

    /// <summary>Sets the cut-off in hertz. At 0 the filter passes everything.</summary>
    public void Tune(float frequency)
    {
        // Kept below half the sample rate, at most 21609 Hz.
        cutoff = frequency > 0 ? Math.Clamp(frequency, 10, AudioMixer.SampleRate * 0.49f) : 0;
        var (sin, cos) = MathF.SinCos(MathF.Tau * cutoff / AudioMixer.SampleRate);
        var damping = sin / MathF.Sqrt(2);
        // At 0 Hz the low-pass weights give a gain of 1, while the high-pass weights sum to 0.
        var shape =
            kind == Kind.LowPass
                ? new Vector3(0.5f, 1, 0.5f) * (1 - cos)
                : new Vector3(0.5f, -1, 0.5f) * (1 + cos);
        feedForward = shape / (1 + damping);
        feedBack = new Vector2(-2 * cos, 1 - damping) / (1 + damping);
    }

    public Vector2 Filter(Vector2 input)
    {
        if (cutoff == 0)
            return input;
        var output = feedForward.X * input + delayed1;
        // Needs the previous delayed2, so it must run before that is replaced.
        delayed1 = feedForward.Y * input - feedBack.X * output + delayed2;
        delayed2 = feedForward.Z * input - feedBack.Y * output;
        return output;
    }
}
