namespace Engine.Events;

/// <summary>An event with one argument. Listeners run in order of addition, and an exception reaches the raiser.</summary>
public class EngineEvent<T> : EngineEventBase
{
    public void AddStored(Action<T> listener) => Add(listener, isStored: true);

    public void AddListener(Action<T> listener) => Add(listener, isStored: false);

    /// <summary>Removes every run-time listener with this target and method.</summary>
    public void RemoveListener(Action<T>? listener) => Remove(listener);

    public void Invoke(T argument)
    {
        foreach (var listener in Listeners)
        {
            if (listener.IsDue)
                ((Action<T>)listener.Handler)(argument);
        }
    }
}
