/*
 * Holds the stored events and the debug flag that CompoundTrigger and TriggerEventPipe share.
 * Raising the events is left to those subclasses.
 */
using Core.Events;

namespace Core.Extension.Physics;

/// <summary>The base of components that raise trigger events.</summary>
public abstract class TriggerEventSource : Component, ITriggerEvents
{
    [Stored]
    public bool isDebugEnabled;

    [Stored]
    public TriggerEvents triggerEvents = new();

    public EngineColliderEvent OnTriggerEnterEvent => triggerEvents.OnTriggerEnterEvent;
    public EngineColliderEvent OnTriggerExitEvent => triggerEvents.OnTriggerExitEvent;

    protected bool IsDebugEnabled => isDebugEnabled;
}
