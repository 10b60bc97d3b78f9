namespace Core;

/// <summary>Two resource consumers carry the same identifier.</summary>
public sealed class DuplicateGuidException(string description) : QuorvelException(description);
