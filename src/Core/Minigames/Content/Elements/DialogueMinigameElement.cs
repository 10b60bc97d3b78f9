namespace Core.Minigames;

/// <summary>A reference to a dialog. It is read and kept, but no panel plays it.</summary>
public class DialogueMinigameElement : MinigameElementBase
{
    public int DialogueId { get; set; }
    public string? Background { get; set; }
}
