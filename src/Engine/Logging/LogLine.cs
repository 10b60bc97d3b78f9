namespace Engine.Logging;

/// <summary>One entry of the <see cref="PlatformLog"/>. Plain messages carry no stack trace.</summary>
public sealed record LogLine(string Text, string StackTrace, LogKind Kind, object? Context = null)
{
    public bool IsFailure => Kind is LogKind.Error or LogKind.Assertion or LogKind.Exception;
}
