namespace Core.Minigames;

/// <summary>An element that cannot be played.</summary>
public sealed class MinigameException(string description) : QuorvelException(description);
