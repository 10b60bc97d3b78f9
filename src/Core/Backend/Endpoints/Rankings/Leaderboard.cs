using Newtonsoft.Json;

namespace Core.Backend.Api.Model;

/// <summary>The best users of a part of the company, and the caller's own place.</summary>
public class Leaderboard
{
    [JsonProperty("category")]
    public string Category { get; set; } = "";

    [JsonProperty("scenario_ids")]
    public string[] ScenarioIds { get; set; } = [];

    [JsonProperty("schedule_id")]
    public int ScheduleId { get; set; }

    [JsonProperty("scope")]
    public LeaderboardScope Scope { get; set; }

    [JsonProperty("company")]
    public CompanyStub? Company { get; set; }

    [JsonProperty("my_entry")]
    public LeaderboardUserEntry? MyEntry { get; set; }

    [JsonProperty("total_entries")]
    public int TotalEntries { get; set; }

    [JsonProperty("entries")]
    public LeaderboardUserEntry[] Entries { get; set; } = [];
}
