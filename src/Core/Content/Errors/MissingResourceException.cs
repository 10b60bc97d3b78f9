namespace Core;

/// <summary>A named resource, or an entry inside one, cannot be found.</summary>
public class MissingResourceException(string? description, Exception? innerException = null)
    : ResourceException(description, innerException);
