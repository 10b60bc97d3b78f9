namespace Core.Minigames;

/// <summary>A multiple choice that plays only through <see cref="MinigameContext.Open"/>.</summary>
public class ImageCarouselMinigameElement : MultipleChoiceMinigameElement;
