namespace MediaMaker.Sounds;

/// <summary>One note or noise, as its value over time. It is read once, from start to end. Pitches are MIDI numbers.</summary>
internal sealed record Voice(float Seconds, Func<float, float> At)
{
    /// <summary>A wooden bar under a soft mallet.</summary>
    public static Voice Mallet(int pitch, float decay = 0.16f) =>
        Struck(pitch, decay, 0.004f, (1, 1), (2, 0.08f), (4, 0.1f));

    public static Voice Bell(int pitch, float decay = 0.3f) =>
        Struck(pitch, decay, 0.003f, (1, 1), (2, 0.16f), (2.76f, 0.07f));

    /// <summary>A mellow electric piano.</summary>
    public static Voice Keys(int pitch, float decay = 0.7f) =>
        Struck(pitch, decay, 0.012f, (1, 1), (1.002f, 0.4f), (2, 0.3f), (3, 0.08f));

    public static Voice Bass(int pitch) => Struck(pitch, 0.45f, 0.015f, (1, 1), (2, 0.4f), (3, 0.12f));

    /// <summary>A tone that slides from one frequency to another as it dies.</summary>
    public static Voice Glide(float fromHertz, float toHertz, float decay) =>
        new(
            decay * 7,
            time =>
                Envelope(time, 0.004f, decay)
                * Sine(toHertz * time + (fromHertz - toHertz) * decay * (1 - MathF.Exp(-time / decay)))
        );

    /// <summary>Noise round a frequency.</summary>
    public static Voice Breath(float hertz, float attack, float decay)
    {
        var resonance = new Resonator(hertz, width: hertz);
        return new(decay * 7, time => Envelope(time, attack, decay) * resonance.Pass(Chance.Range(-1f, 1f)));
    }

    private static Voice Struck(
        int pitch,
        float decay,
        float attack,
        params (float Ratio, float Gain)[] partials
    )
    {
        var hertz = 440 * MathF.Pow(2, (pitch - 69) / 12f);
        return new(
            decay * 7,
            time =>
            {
                // Higher partials die sooner, which is what makes a note sound struck.
                var sum = 0f;
                foreach (var (ratio, gain) in partials)
                    sum += gain * Envelope(time, attack, decay / ratio) * Sine(hertz * ratio * time);
                return sum;
            }
        );
    }

    private static float Envelope(float time, float attack, float decay) =>
        Scalar.SmoothStep(time / attack) * MathF.Exp(-time / decay);

    private static float Sine(float cycles) => MathF.Sin(MathF.Tau * cycles);
}
