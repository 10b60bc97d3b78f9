using Newtonsoft.Json;

namespace Core.Backend.Api.Model;

/// <summary>One row of a leaderboard.</summary>
public sealed class LeaderboardUserEntry
{
    [JsonProperty("rank")]
    public int Rank { get; set; }

    [JsonProperty("value")]
    public int Value { get; set; }

    [JsonProperty("user")]
    public UserInfo User { get; set; } = new();

    public override string ToString() => $"{User.Username} : {Value} [{Rank}]";
}
