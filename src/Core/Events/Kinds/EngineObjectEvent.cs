namespace Core.Events;

/// <summary>An event that carries any object.</summary>
public sealed class EngineObjectEvent : InterfacedEngineEvent<object?>;
