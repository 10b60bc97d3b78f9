namespace Engine.Events;

/// <summary>An event with two arguments. Listeners run in order of addition, and an exception reaches the raiser.</summary>
public class EngineEvent<T1, T2> : EngineEventBase
{
    public void AddStored(Action<T1, T2> listener) => Add(listener, isStored: true);

    public void AddListener(Action<T1, T2> listener) => Add(listener, isStored: false);

    /// <summary>Removes every run-time listener with this target and method.</summary>
    public void RemoveListener(Action<T1, T2>? listener) => Remove(listener);

    public void Invoke(T1 first, T2 second)
    {
        foreach (var listener in Listeners)
        {
            if (listener.IsDue)
                ((Action<T1, T2>)listener.Handler)(first, second);
        }
    }
}
