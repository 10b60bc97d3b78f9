using Core.Backend.Api.Model;

namespace Core.Backend.Api;

/// <summary>Asks for the leaderboard by experience.</summary>
[ApiRequestPath("/leaderboards/experience", HttpMethod.Get, TokenRequirement.AccessAndApi)]
public sealed class RequestLeaderboardsExperience : LeaderboardsRequestDefinition<ExperienceLeaderboard>;
