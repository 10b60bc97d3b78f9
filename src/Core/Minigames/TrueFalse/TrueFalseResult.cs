namespace Core.Minigames;

/// <summary>The end of a true-or-false exercise: 100 or 0 per cent.</summary>
public sealed class TrueFalseResult(
    IMinigameContext context,
    MinigameElementBase element,
    float correctPercent,
    bool isForceQuit
) : MinigameElementResult(context, element, correctPercent, isForceQuit);
