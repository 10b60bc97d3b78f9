namespace Core.Events;

/// <summary>An event that carries a whole number.</summary>
public sealed class EngineIntEvent : InterfacedEngineEvent<int>;
