namespace Core;

/// <summary>The gate in front of every optional log line.</summary>
public static class DebugLevelExtension
{
    /// <summary>Whether the configured level lets a line of <paramref name="otherLevel"/> through.</summary>
    public static bool Allow(this DebugLevel thisLevel, DebugLevel otherLevel) => thisLevel >= otherLevel;
}
