namespace Core.Minigames;

/// <summary>Opens a ranking exercise.</summary>
public sealed class RankingContext : MinigameContext<RankingContext, RankingMinigameElement, RankingResult>;
