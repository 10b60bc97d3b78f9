namespace Core.Minigames;

/// <summary>Places to find on the question's picture.</summary>
public class HotspotMinigameElement : MinigameElementBase
{
    public MediaElement? Question { get; set; }
    public List<HotspotAnswer> Answers { get; set; } = [];
}
