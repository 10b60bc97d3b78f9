using System.Diagnostics.CodeAnalysis;

namespace Core.Extension;

/// <summary>The test for an absent engine object.</summary>
public static class EngineObjectExtensions
{
    public static bool IsNullOrDestroyed([NotNullWhen(false)] this EngineObject? engineObject) =>
        !engineObject.IsAlive();
}
