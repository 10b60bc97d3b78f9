using System.Diagnostics.CodeAnalysis;

namespace Core.Extension;

/// <summary>The test for absence on a reference that may or may not be an engine object, such as an interface.</summary>
public static class EngineObjectUtility
{
    public static bool IsNullOrDestroyed<T>([NotNullWhen(false)] T? obj) =>
        obj is null or EngineObject { IsDestroyed: true };
}
