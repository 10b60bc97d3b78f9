namespace PracticeServer;

/// <summary>Says, in words for the player, why the practice server did not start.</summary>
public sealed class PracticeStartException(string message, Exception cause) : Exception(message, cause);
