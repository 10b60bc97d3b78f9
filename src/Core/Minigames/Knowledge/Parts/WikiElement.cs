namespace Core.Minigames;

/// <summary>One part of an article's body.</summary>
public abstract record WikiElement;
