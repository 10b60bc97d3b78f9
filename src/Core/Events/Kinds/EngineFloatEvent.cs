namespace Core.Events;

/// <summary>An event that carries a number.</summary>
public sealed class EngineFloatEvent : InterfacedEngineEvent<float>;
