namespace Core.Minigames;

/// <summary>The end of a hotspot exercise; the percentage is the share of places found.</summary>
public sealed class HotspotResult(
    IMinigameContext context,
    HotspotMinigameElement element,
    float correctPercent,
    bool isForceQuit
) : MinigameElementResult<HotspotMinigameElement>(context, element, correctPercent, isForceQuit);
