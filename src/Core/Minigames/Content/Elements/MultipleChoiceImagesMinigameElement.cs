namespace Core.Minigames;

/// <summary>A multiple choice whose answers are pictures.</summary>
public class MultipleChoiceImagesMinigameElement : MultipleChoiceMinigameElement;
