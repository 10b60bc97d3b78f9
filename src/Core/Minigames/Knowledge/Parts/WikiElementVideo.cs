namespace Core.Minigames;

/// <summary>A video with its caption.</summary>
public sealed record WikiElementVideo(string VideoName, string? VideoText) : WikiElement;
