using Engine.Physics;

namespace Core.Events;

/// <summary>An event that carries a collision.</summary>
public sealed class EngineCollisionEvent : InterfacedEngineEvent<Collision>;
