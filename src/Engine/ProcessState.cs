namespace Engine;

/// <summary>The one place where process-wide state registers its reset, so that each test starts clean.</summary>
public static class ProcessState
{
    private static readonly List<Action> Resets = [];

    /// <summary>Call from a static constructor. A reset must not depend on the order of the others.</summary>
    public static void OnReset(Action reset)
    {
        lock (Resets)
            Resets.Add(reset);
    }

    public static void Reset()
    {
        lock (Resets)
        {
            // By index: a reset may touch a class for the first time, which then registers too.
            for (var i = 0; i < Resets.Count; i++)
                Resets[i]();
        }
    }
}
