namespace Core.Events;

/// <summary>An event that carries a colour.</summary>
public sealed class EngineColorEvent : InterfacedEngineEvent<Color>;
