namespace Core.Minigames;

/// <summary>Answers to put in order. They are stored in the right one.</summary>
public class RankingMinigameElement : MinigameElementBase
{
    public MediaElement? Question { get; set; }
    public List<CompetenceAnswer> Answers { get; set; } = [];
}
