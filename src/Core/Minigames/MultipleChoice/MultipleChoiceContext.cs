namespace Core.Minigames;

/// <summary>Opens a multiple choice of any kind.</summary>
public sealed class MultipleChoiceContext
    : MinigameContext<MultipleChoiceContext, MultipleChoiceMinigameElement, MultipleChoiceResult>;
