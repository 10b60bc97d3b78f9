namespace Core.Backend;

/// <summary>A start, update or stop that does not fit the state of the playthrough.</summary>
public sealed class PlaythroughException(string description) : QuorvelException(description);
