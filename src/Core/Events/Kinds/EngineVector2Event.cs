namespace Core.Events;

/// <summary>An event that carries a 2D vector.</summary>
public sealed class EngineVector2Event : InterfacedEngineEvent<Vector2>;
