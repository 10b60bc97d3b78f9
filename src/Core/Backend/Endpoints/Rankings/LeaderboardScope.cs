using Newtonsoft.Json;
using Newtonsoft.Json.Converters;
using Newtonsoft.Json.Serialization;

namespace Core.Backend.Api.Model;

/// <summary>The part of the company that a leaderboard ranks.</summary>
[JsonConverter(typeof(StringEnumConverter), typeof(SnakeCaseNamingStrategy))]
public enum LeaderboardScope
{
    Company,
    Country,
    Region,
    District,
    Department,
}
