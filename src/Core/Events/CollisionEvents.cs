namespace Core.Events;

/// <summary>The events of a collision's beginning and end.</summary>
public sealed class CollisionEvents
{
    [Stored]
    public EngineCollisionEvent? onCollisionEnter;

    [Stored]
    public EngineCollisionEvent? onCollisionExit;

    public EngineCollisionEvent OnCollisionEnter => onCollisionEnter ??= new();
    public EngineCollisionEvent OnCollisionExit => onCollisionExit ??= new();
}
