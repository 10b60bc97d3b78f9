using Core.Backend.Api.Model;

namespace Core.Backend.Api;

/// <summary>The query that the leaderboard requests share.</summary>
public abstract class LeaderboardsRequestDefinition<TLeaderBoard>
    : ApiRequestDefinition<LeaderboardsRequestDefinition<TLeaderBoard>, TLeaderBoard>
    where TLeaderBoard : class
{
    [UrlParameter("scenario")]
    public string? Scenario { get; set; }

    [UrlParameter("scenario_ids")]
    public string? ScenarioIds { get; set; }

    public LeaderboardScope Scope { get; set; }

    [UrlParameter("scope")]
    public string ScopeString => Scope.ToString().ToLowerInvariant();

    [UrlParameter("length")]
    public int Limit { get; set; }
}
