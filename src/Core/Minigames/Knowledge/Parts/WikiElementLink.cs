namespace Core.Minigames;

/// <summary>A web address.</summary>
public sealed record WikiElementLink(string Url, string Text) : WikiElement;
