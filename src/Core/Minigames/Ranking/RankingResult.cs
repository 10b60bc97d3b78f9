namespace Core.Minigames;

/// <summary>The end of a ranking; the percentage is the share of answers that stood in their place.</summary>
public sealed class RankingResult(
    IMinigameContext context,
    RankingMinigameElement element,
    float correctPercent,
    bool isForceQuit
) : MinigameElementResult<RankingMinigameElement>(context, element, correctPercent, isForceQuit);
