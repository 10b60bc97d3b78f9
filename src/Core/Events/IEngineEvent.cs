namespace Core.Events;

/// <summary>An event that others may listen to but not raise.</summary>
public interface IEngineEvent
{
    void AddListener(Action listener);
    void RemoveListener(Action listener);
}

/// <inheritdoc cref="IEngineEvent"/>
public interface IEngineEvent<TEventArgs>
{
    void AddListener(Action<TEventArgs> listener);
    void RemoveListener(Action<TEventArgs> listener);
}

/// <inheritdoc cref="IEngineEvent"/>
public interface IEngineEvent<TEventArg1, TEventArg2>
{
    void AddListener(Action<TEventArg1, TEventArg2> listener);
    void RemoveListener(Action<TEventArg1, TEventArg2> listener);
}
