using Core.Events;

namespace Core.AI;

/// <summary>The base of the messages through which a kernel calls on the game.</summary>
public abstract class AIEventMessage : EventBus.EventMessage;
