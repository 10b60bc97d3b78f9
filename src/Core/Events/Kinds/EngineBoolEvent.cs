namespace Core.Events;

/// <summary>An event that carries true or false.</summary>
public sealed class EngineBoolEvent : InterfacedEngineEvent<bool>;
