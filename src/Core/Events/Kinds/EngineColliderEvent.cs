using Engine.Physics;

namespace Core.Events;

/// <summary>An event that carries a collider.</summary>
public sealed class EngineColliderEvent : InterfacedEngineEvent<Collider>;
