namespace Core.Extension;

/// <summary>
/// Calls an event listener that may be absent. Listeners are plain actions, so those with fewer arguments are
/// served by <see cref="DelegateExtensions"/>.
/// </summary>
public static class EngineActionExtensions
{
    public static void SafeInvoke<T1, T2>(this Action<T1, T2>? action, T1 first, T2 second) =>
        action?.Invoke(first, second);
}
