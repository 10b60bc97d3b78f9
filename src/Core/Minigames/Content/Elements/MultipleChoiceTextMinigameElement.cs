namespace Core.Minigames;

/// <summary>A multiple choice that names its layout in its optional data.</summary>
public class MultipleChoiceTextMinigameElement : MultipleChoiceMinigameElement;
