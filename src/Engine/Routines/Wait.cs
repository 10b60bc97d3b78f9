namespace Engine.Routines;

/// <summary>What a routine yields. Each wait lasts until the next frame at least, except the end of the frame.</summary>
public static class Wait
{
    public const object? NextFrame = null;

    /// <summary>Resumes after this frame has been drawn.</summary>
    public static readonly object EndOfFrame = new();

    /// <summary>Counts from the moment it is made, so make a new one for each wait.</summary>
    public static IWaitable Seconds(float seconds)
    {
        var end = Clock.Time + seconds;
        return Until(() => Clock.Time >= end);
    }

    /// <summary>As <see cref="Seconds"/>, ignoring the time scale.</summary>
    public static IWaitable RealSeconds(float seconds)
    {
        var end = Clock.UnscaledTime + seconds;
        return Until(() => Clock.UnscaledTime >= end);
    }

    public static IWaitable Until(Func<bool> condition) => new Condition(condition);

    public static IWaitable While(Func<bool> condition) => new Condition(() => !condition());

    private sealed class Condition(Func<bool> isMet) : IWaitable
    {
        public bool IsDone => isMet();
    }
}
