namespace Engine.Events;

/// <summary>
/// The listeners of an event that scene content can wire. Stored listeners are content: cloning copies them
/// and points them at the copies. Run-time listeners are not copied.
/// </summary>
public abstract class EngineEventBase
{
    [Stored]
    private EventListener[] stored = [];

    public IReadOnlyList<EventListener> StoredListeners => stored;

    /// <summary>Whether raising the event would reach anyone, so that a raiser can spare building its arguments.</summary>
    public bool HasListeners => Listeners.Length > 0;

    /// <summary>Replaced on every change, so a listener may add and remove while the event is raised.</summary>
    private protected EventListener[] Listeners
    {
        get => field ?? stored;
        private set;
    }

    /// <summary>Removes the run-time listeners; the stored ones stay.</summary>
    public void RemoveAllListeners() => Listeners = stored;

    private protected void Add(Delegate handler, bool isStored)
    {
        ArgumentNullException.ThrowIfNull(handler);
        var listener = new EventListener(handler, isStored);
        Listeners = [.. Listeners, listener];
        if (isStored)
            stored = [.. stored, listener];
    }

    private protected void Remove(Delegate? handler)
    {
        // Most removals find nothing, as a subscription that first removes its listener: they copy nothing.
        foreach (var listener in Listeners)
        {
            if (IsRunTimeListener(listener, handler))
            {
                Listeners = Array.FindAll(Listeners, kept => !IsRunTimeListener(kept, handler));
                return;
            }
        }
    }

    private static bool IsRunTimeListener(EventListener listener, Delegate? handler) =>
        !listener.IsStored && listener.Handler.Equals(handler);
}
