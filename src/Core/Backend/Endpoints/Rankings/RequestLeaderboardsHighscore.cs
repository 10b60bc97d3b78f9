using Core.Backend.Api.Model;

namespace Core.Backend.Api;

/// <summary>Asks for the leaderboard by high score.</summary>
[ApiRequestPath("/leaderboards/high_score", HttpMethod.Get, TokenRequirement.AccessAndApi)]
public sealed class RequestLeaderboardsHighscore : LeaderboardsRequestDefinition<HighscoreLeaderboard>;
