using System.Diagnostics.CodeAnalysis;

namespace Engine.Objects;

/// <summary>Presence tests that treat a destroyed object like a missing one.</summary>
public static class EngineObjectLifetime
{
    public static bool IsAlive([NotNullWhen(true)] this EngineObject? candidate) =>
        candidate is { IsDestroyed: false };

    /// <summary>The object, or null once it is destroyed: for use before <c>?.</c> and <c>??</c>.</summary>
    public static T? IfAlive<T>(this T? candidate)
        where T : EngineObject => candidate.IsAlive() ? candidate : null;
}
