namespace Core.Minigames;

/// <summary>A question with one or more right answers among several.</summary>
public abstract class MultipleChoiceMinigameElement : MinigameElementBase
{
    public MediaElement? Question { get; set; }

    /// <summary>Kept for the authoring tool; the panels count the right answers themselves.</summary>
    public int NumCorrect { get; set; }
    public List<MultipleChoiceAnswer> Answers { get; set; } = [];
}
