using Core.Events;

namespace Core.MissionSystem.EventBase;

/// <summary>The base of every message of the mission system.</summary>
public abstract class MissionEventBase : EventBus.EventMessage;
