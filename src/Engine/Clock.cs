namespace Engine;

/// <summary>The game's time in seconds. It moves only between frames, and only when the frame loop is stepped.</summary>
public static class Clock
{
    public const float FixedDelta = 0.02f;

    private static double scaled;
    private static double unscaled;
    private static double sceneLoadedAt;
    private static double fixedTime;

    static Clock() =>
        ProcessState.OnReset(() =>
        {
            scaled = unscaled = sceneLoadedAt = fixedTime = 0;
            Delta = UnscaledDelta = 0;
            Steps = 0;
            Scale = 1;
        });

    public static float Time => (float)scaled;
    public static float SceneTime => (float)(scaled - sceneLoadedAt);
    public static float UnscaledTime => (float)unscaled;
    public static float Delta { get; private set; }
    public static float UnscaledDelta { get; private set; }

    /// <summary>How fast scaled time runs, from the next frame on. 0 stops it.</summary>
    public static float Scale
    {
        get;
        set => field = MathF.Max(value, 0);
    } = 1;

    /// <summary>Start-up and the first frame are frame 1.</summary>
    public static int Frame => Math.Max(Steps, 1);

    /// <summary>The frames begun so far: unlike <see cref="Frame"/>, it tells start-up from the first frame.</summary>
    internal static int Steps { get; private set; }

    internal static void Advance(float seconds)
    {
        Steps++;
        UnscaledDelta = seconds;
        Delta = seconds * Scale;
        unscaled += UnscaledDelta;
        scaled += Delta;
    }

    internal static bool TakeFixedStep()
    {
        if (fixedTime + FixedDelta > scaled)
            return false;
        fixedTime += FixedDelta;
        return true;
    }

    internal static void RestartSceneTime() => sceneLoadedAt = scaled;
}
