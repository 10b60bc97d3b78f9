namespace Engine.Events;

/// <summary>An event with no argument. Listeners run in order of addition, and an exception reaches the raiser.</summary>
public class EngineEvent : EngineEventBase
{
    public void AddStored(Action listener) => Add(listener, isStored: true);

    public void AddListener(Action listener) => Add(listener, isStored: false);

    /// <summary>Removes every run-time listener with this target and method.</summary>
    public void RemoveListener(Action? listener) => Remove(listener);

    public void Invoke()
    {
        foreach (var listener in Listeners)
        {
            if (listener.IsDue)
                ((Action)listener.Handler)();
        }
    }
}
