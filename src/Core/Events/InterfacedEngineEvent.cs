namespace Core.Events;

/// <summary>An engine event that its owner can hand out as an <see cref="IEngineEvent"/>.</summary>
public class InterfacedEngineEvent : EngineEvent, IEngineEvent
{
    /// <summary>Holds the listener once, at the end of the calling order.</summary>
    public void Subscribe(Action listener)
    {
        RemoveListener(listener);
        AddListener(listener);
    }
}

/// <inheritdoc cref="InterfacedEngineEvent"/>
public class InterfacedEngineEvent<T> : EngineEvent<T>, IEngineEvent<T>
{
    /// <inheritdoc cref="InterfacedEngineEvent.Subscribe"/>
    public void Subscribe(Action<T> listener)
    {
        RemoveListener(listener);
        AddListener(listener);
    }
}

/// <inheritdoc cref="InterfacedEngineEvent"/>
public class InterfacedEngineEvent<T1, T2> : EngineEvent<T1, T2>, IEngineEvent<T1, T2>
{
    /// <inheritdoc cref="InterfacedEngineEvent.Subscribe"/>
    public void Subscribe(Action<T1, T2> listener)
    {
        RemoveListener(listener);
        AddListener(listener);
    }
}
