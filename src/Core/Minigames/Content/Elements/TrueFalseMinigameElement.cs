namespace Core.Minigames;

/// <summary>A statement to judge.</summary>
public class TrueFalseMinigameElement : MinigameElementBase
{
    public MediaElement? Question { get; set; }
    public bool Answer { get; set; }
}
