namespace Core.Events;

/// <summary>An event that carries a text.</summary>
public sealed class EngineStringEvent : InterfacedEngineEvent<string>;
