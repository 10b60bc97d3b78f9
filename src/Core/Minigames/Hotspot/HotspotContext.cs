namespace Core.Minigames;

/// <summary>Opens a hotspot exercise.</summary>
public sealed class HotspotContext : MinigameContext<HotspotContext, HotspotMinigameElement, HotspotResult>;
