namespace Core.Events;

/// <summary>Holds one event that the scene's author may supply.</summary>
/// <typeparam name="TEventType">The event's class.</typeparam>
/// <typeparam name="TEventParameter">The type of the event's listeners.</typeparam>
public class EngineEventWrapper<TEventType, TEventParameter>
    where TEventType : class
{
    [Stored]
    public TEventType? _event;

    public TEventType? Event => _event;
}
