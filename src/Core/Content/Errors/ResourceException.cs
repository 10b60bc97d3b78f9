namespace Core;

/// <summary>The base of the failures to provide a piece of content.</summary>
public class ResourceException(string? description, Exception? innerException = null)
    : QuorvelException(description, innerException);
