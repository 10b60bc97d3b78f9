namespace Engine.Tweens;

/// <summary>Drives one value through a getter and a setter. The start is read when it begins to play.</summary>
public sealed class ValueTween<T> : Tween
    where T : struct
{
    private readonly Func<T> get;
    private readonly Action<T> set;
    private readonly Arithmetic<T> arithmetic;
    private Func<T, T, float, T> blend;

    // As set up; the start and end that it plays between are worked out from them each time it begins.
    private T? givenStart;
    private T givenEnd;
    private T start;
    private T end;
    private T lastShown;
    private bool isRelative;
    private bool isAdditive;

    internal ValueTween(Func<T> get, Action<T> set, T end, float duration, Arithmetic<T> arithmetic)
        : base(duration)
    {
        this.get = get;
        this.set = set;
        this.end = givenEnd = end;
        this.arithmetic = arithmetic;
        blend = arithmetic.Blend;
    }

    /// <summary>Takes the end value as a change from the start value, from the next time it begins.</summary>
    public ValueTween<T> Relative()
    {
        isRelative = true;
        return this;
    }

    /// <summary>Adds each step's change to the value, so that it mixes with other tweens of that value.</summary>
    public ValueTween<T> Additive()
    {
        isAdditive = true;
        return this;
    }

    /// <summary>Starts at this value instead of reading one.</summary>
    public ValueTween<T> StartingAt(T value)
    {
        givenStart = value;
        return this;
    }

    /// <summary>
    /// Jumps to the end value now and runs from there to the value it found. Call <see cref="Relative"/> first
    /// to jump by the end value.
    /// </summary>
    public ValueTween<T> Reversed()
    {
        var current = get();
        var given = isRelative ? arithmetic.Add(current, givenEnd) : givenEnd;
        (givenStart, givenEnd, end, isRelative) = (given, current, current, false);
        set(given);
        return this;
    }

    /// <summary>Replaces the straight line by a function of start, end and eased progress.</summary>
    public ValueTween<T> Interpolated(Func<T, T, float, T> interpolation)
    {
        blend = interpolation;
        return this;
    }

    /// <summary>
    /// Aims at another end value, keeping the start value. Usually followed by a restart, or by a replay, which reads
    /// the start anew.
    /// </summary>
    public ValueTween<T> ChangeEnd(T value, float? duration = null)
    {
        (givenEnd, end, isRelative) = (value, value, false);
        Duration = duration ?? Duration;
        return this;
    }

    private protected override void Prepare()
    {
        lastShown = start = givenStart ?? get();
        end = isRelative ? arithmetic.Add(start, givenEnd) : givenEnd;
    }

    private protected override void Show(int run, float time, bool notify) =>
        Write(Ease.Progress(time, Duration) + (LoopKind == LoopKind.Incremental ? run : 0));

    private protected override void ShowStart() => Write(0);

    private void Write(float progress)
    {
        var value = blend(start, end, progress);
        var previous = lastShown;
        lastShown = value;
        set(isAdditive ? arithmetic.Add(get(), arithmetic.Subtract(value, previous)) : value);
    }
}
