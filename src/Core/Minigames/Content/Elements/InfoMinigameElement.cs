namespace Core.Minigames;

/// <summary>A card to read.</summary>
public class InfoMinigameElement : MinigameElementBase
{
    public MediaElement? Info { get; set; }
}
