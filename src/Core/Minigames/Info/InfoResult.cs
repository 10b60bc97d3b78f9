namespace Core.Minigames;

/// <summary>The end of an information card: 100 per cent once it is acknowledged.</summary>
public sealed class InfoResult(
    IMinigameContext context,
    InfoMinigameElement element,
    float correctPercent,
    bool isForceQuit
) : MinigameElementResult<InfoMinigameElement>(context, element, correctPercent, isForceQuit);
