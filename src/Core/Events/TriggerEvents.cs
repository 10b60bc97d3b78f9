using Core.Extension.Physics;

namespace Core.Events;

/// <summary>The enter and exit events of a trigger volume.</summary>
public sealed class TriggerEvents : ITriggerEvents
{
    [Stored]
    public EngineColliderEvent? onTriggerEnter;

    [Stored]
    public EngineColliderEvent? onTriggerExit;

    public EngineColliderEvent OnTriggerEnterEvent => onTriggerEnter ??= new();
    public EngineColliderEvent OnTriggerExitEvent => onTriggerExit ??= new();
}
