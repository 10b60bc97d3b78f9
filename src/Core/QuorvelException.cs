namespace Core;

/// <summary>The base of the framework's own failures.</summary>
public class QuorvelException : Exception
{
    public QuorvelException() { }

    public QuorvelException(string? message)
        : base(message) { }

    public QuorvelException(string? message, Exception? innerException)
        : base(message, innerException) { }
}
