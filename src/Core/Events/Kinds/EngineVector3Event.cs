namespace Core.Events;

/// <summary>An event that carries a 3D vector.</summary>
public sealed class EngineVector3Event : InterfacedEngineEvent<Vector3>;
