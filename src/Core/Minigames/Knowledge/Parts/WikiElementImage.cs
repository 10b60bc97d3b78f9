namespace Core.Minigames;

/// <summary>A picture with its caption.</summary>
public sealed record WikiElementImage(string ImageName, string ImageText, MediaAlignment Alignment)
    : WikiElement;
