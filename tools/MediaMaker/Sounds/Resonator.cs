namespace MediaMaker.Sounds;

/// <summary>A filter that lets a band of frequencies through, at about their own level.</summary>
internal sealed class Resonator(float hertz, float width)
{
    private readonly float damping = MathF.Exp(-MathF.PI * width / Track.SampleRate);
    private readonly float angle = MathF.Tau * hertz / Track.SampleRate;
    private float last;
    private float beforeLast;

    public float Pass(float sample)
    {
        var next =
            2 * (1 - damping) * MathF.Sin(angle) * sample
            + 2 * damping * MathF.Cos(angle) * last
            - damping * damping * beforeLast;
        (beforeLast, last) = (last, next);
        return next;
    }
}
