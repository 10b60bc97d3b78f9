using System.Runtime.CompilerServices;
using Core.Events;

namespace Core.Extension;

/// <summary>Raises events that may be absent, and adds listeners that are held once or run once.</summary>
public static class EngineEventExtensions
{
    public static void SafeInvoke(this EngineEvent? engineEvent) => engineEvent?.Invoke();

    public static void SafeInvoke<T>(this EngineEvent<T>? engineEvent, T argument) =>
        engineEvent?.Invoke(argument);

    public static void SafeInvoke<T1, T2>(this EngineEvent<T1, T2>? engineEvent, T1 first, T2 second) =>
        engineEvent?.Invoke(first, second);

    /// <summary>Holds the listener once, at the end of the calling order.</summary>
    public static void Subscribe(this EngineEvent? engineEvent, Action? listener)
    {
        if (engineEvent is null || listener is null)
            return;

        engineEvent.RemoveListener(listener);
        engineEvent.AddListener(listener);
    }

    /// <inheritdoc cref="Subscribe(EngineEvent, Action)"/>
    public static void SetSubscribed(this EngineEvent engineEvent, bool isSubscribed, Action listener)
    {
        if (isSubscribed)
            engineEvent.Subscribe(listener);
        else
            engineEvent.RemoveListener(listener);
    }

    public static void Subscribe<T>(this EngineEvent<T>? engineEvent, Action<T> listener)
    {
        engineEvent?.RemoveListener(listener);
        engineEvent?.AddListener(listener);
    }

    /// <inheritdoc cref="Subscribe(EngineEvent, Action)"/>
    public static void Subscribe<T>(this IEngineEvent<T>? engineEvent, Action<T> listener)
    {
        engineEvent?.RemoveListener(listener);
        engineEvent?.AddListener(listener);
    }

    /// <summary>Runs the handler on the next raise only.</summary>
    [OverloadResolutionPriority(1)] // An InterfacedEngineEvent fits the interface form equally well.
    public static void AddOneTimeListener(this EngineEvent? engineEvent, Action? handler) =>
        engineEvent?.AddListener(Once(handler, engineEvent.RemoveListener));

    /// <inheritdoc cref="AddOneTimeListener(EngineEvent, Action)"/>
    public static void AddOneTimeListener(this IEngineEvent engineEvent, Action? handler) =>
        engineEvent.AddListener(Once(handler, engineEvent.RemoveListener));

    /// <inheritdoc cref="AddOneTimeListener(EngineEvent, Action)"/>
    public static void AddOneTimeListener<T>(this IEngineEvent<T> engineEvent, Action? handler) =>
        engineEvent.AddOneTimeListener(_ => handler?.Invoke());

    /// <inheritdoc cref="AddOneTimeListener(EngineEvent, Action)"/>
    public static void AddOneTimeListener<T>(this IEngineEvent<T> engineEvent, Action<T>? handler)
    {
        engineEvent.AddListener(Wrapper);

        void Wrapper(T argument)
        {
            engineEvent.RemoveListener(Wrapper);
            Take(ref handler)?.Invoke(argument);
        }
    }

    /// <summary>Switches every stored listener on or off. Run-time listeners are not touched.</summary>
    public static void SetPersistentListenerStateAll(
        this EngineEventBase engineEvent,
        EventListener.CallStates mode
    )
    {
        foreach (var listener in engineEvent.StoredListeners)
            listener.CallState = mode;
    }

    private static Action Once(Action? handler, Action<Action> remove)
    {
        return Wrapper;

        void Wrapper()
        {
            remove(Wrapper);
            Take(ref handler)?.Invoke();
        }
    }

    // Removing the wrapper is not enough: when an earlier listener raises the event again, the outer raise still holds it.
    private static T? Take<T>(ref T? handler)
        where T : Delegate
    {
        var taken = handler;
        handler = null;
        return taken;
    }
}
