namespace Core.Minigames;

/// <summary>A paragraph of rich text.</summary>
public sealed record WikiElementText(string Text) : WikiElement;
