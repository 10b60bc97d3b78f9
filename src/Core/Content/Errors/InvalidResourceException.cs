namespace Core;

/// <summary>Content exists, but does not parse or validate.</summary>
public class InvalidResourceException(string? description, Exception? innerException = null)
    : ResourceException(description, innerException);
