using Core.Events;

namespace Core.DialogModule;

/// <summary>The base of the messages that timelines publish.</summary>
public class TimelineEvent : EventBus.EventMessage;
