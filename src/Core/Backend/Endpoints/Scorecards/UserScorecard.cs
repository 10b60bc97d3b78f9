using Newtonsoft.Json;

namespace Core.Backend.Api.Model;

/// <summary>A user's results, in all and by scenario token.</summary>
public sealed class UserScorecard : Scorecard
{
    [JsonProperty("scenarios")]
    public Dictionary<string, ScenarioScorecard> Scenarios { get; set; } = [];
}
