namespace Engine.Logging;

/// <summary>The severity of a log line.</summary>
public enum LogKind
{
    Error,
    Assertion,
    Warning,
    Message,
    Exception,
}
