namespace Core.Minigames;

/// <summary>A lesser heading.</summary>
public sealed record WikiElementSubTitle(string Text) : WikiElement;
