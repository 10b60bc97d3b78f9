namespace Core.Minigames;

/// <summary>A heading.</summary>
public sealed record WikiElementTitle(string Text) : WikiElement;
