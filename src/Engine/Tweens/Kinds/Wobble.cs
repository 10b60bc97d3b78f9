namespace Engine.Tweens.Kinds;

/// <summary>A punch or a shake: an offset from a resting value, which is 0 at the start and at the end.</summary>
internal sealed class Wobble : Tween
{
    private static readonly List<Wobble> Begun = [];

    private readonly Channel channel;
    private readonly Func<float, Vector3> offsetAt;
    private Vector3 rest;

    static Wobble() => ProcessState.OnReset(Begun.Clear);

    private Wobble(Channel channel, float duration, Func<float, Vector3> offsetAt)
        : base(duration)
    {
        this.channel = channel;
        this.offsetAt = offsetAt;
        Target = channel.Target;
    }

    /// <summary>Swings out by the punch and back, ever weaker.</summary>
    public static Wobble Punch(Channel channel, Vector3 punch, float duration, int vibrato, float elasticity)
    {
        var swings = Math.Max(1, (int)(vibrato * duration));
        return new Wobble(
            channel,
            duration,
            progress =>
            {
                var phase = progress * swings;
                var wave = MathF.Sin(phase * MathF.PI) * (1 - MathF.Floor(phase) / swings);
                return punch * (wave < 0 ? wave * Math.Clamp(elasticity, 0, 1) : wave);
            }
        );
    }

    /// <summary>Jerks to and fro, each time in roughly the opposite direction.</summary>
    public static Wobble Shake(
        Channel channel,
        float duration,
        Vector3 strength,
        int vibrato,
        float randomness,
        bool fadeOut
    )
    {
        var jerks = Math.Max(1, (int)(vibrato * duration));
        var stops = new Vector3[jerks + 2];
        var heading = Chance.Range(0f, 360f);
        for (var i = 0; i < jerks; i++)
        {
            heading += 180 + Chance.Range(-randomness, randomness);
            var (y, x) = MathF.SinCos(float.DegreesToRadians(heading));
            var z = Chance.Range(0.5f, 1f) * (i % 2 == 0 ? 1 : -1);
            stops[i + 1] = new Vector3(x, y, z) * strength * (fadeOut ? 1 - (float)i / jerks : 1);
        }

        return new Wobble(
            channel,
            duration,
            progress =>
            {
                var phase = progress * (jerks + 1);
                var stop = Math.Min((int)phase, jerks);
                return Vector3.Lerp(stops[stop], stops[stop + 1], phase - stop);
            }
        ).Eased(EaseCurve.Linear);
    }

    private protected override void Prepare()
    {
        // Taking over the resting value of a wobble under way keeps quick repeats from leaving an offset.
        Begun.RemoveAll(other => !other.IsActive || other.IsComplete);
        var underWay = Begun.Find(other =>
            other.Elapsed > 0 && other.Target == Target && other.channel.Name == channel.Name
        );
        rest = underWay?.rest ?? channel.Get();
        // Once again after a replay.
        if (!Begun.Contains(this))
            Begun.Add(this);
    }

    private protected override void Show(int run, float time, bool notify)
    {
        var progress = Ease.Progress(time, Duration);
        channel.Set(progress is > 0 and < 1 ? rest + offsetAt(progress) : rest);
    }

    private protected override void ShowStart() => channel.Set(rest);

    /// <summary>One named value of one object.</summary>
    internal sealed record Channel(object Target, string Name, Func<Vector3> Get, Action<Vector3> Set);
}
