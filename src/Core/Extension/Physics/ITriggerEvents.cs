using Core.Events;

namespace Core.Extension.Physics;

/// <summary>Something that reports colliders entering and leaving it.</summary>
public interface ITriggerEvents
{
    EngineColliderEvent OnTriggerEnterEvent { get; }
    EngineColliderEvent OnTriggerExitEvent { get; }
}
