using Core.Backend.Api.Model;

namespace Core.Backend.Api;

/// <summary>Asks for the leaderboards of every category.</summary>
[ApiRequestPath("/leaderboards", HttpMethod.Get, TokenRequirement.AccessAndApi)]
public sealed class RequestLeaderboardsAll : LeaderboardsRequestDefinition<Leaderboards>;
