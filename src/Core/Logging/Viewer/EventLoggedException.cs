namespace Core;

/// <summary>The exception that an <see cref="EngineEventLoggerHelper"/> set to that kind writes to the log; it is never thrown.</summary>
public sealed class EventLoggedException(string message) : Exception(message);
