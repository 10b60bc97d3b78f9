namespace Core.Extension;

/// <summary>A <see cref="Routine{T}"/> has no result: it was cancelled, or its body threw the inner exception.</summary>
public sealed class RoutineCancelledException : Exception
{
    public RoutineCancelledException() { }

    public RoutineCancelledException(string? message)
        : base(message) { }

    public RoutineCancelledException(string? message, Exception? innerException)
        : base(message, innerException) { }
}
