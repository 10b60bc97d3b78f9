namespace Core.Minigames;

/// <summary>Where a picture stands in an article.</summary>
public enum MediaAlignment
{
    Stretch,
    Center,
    Left,
    Right,
}
