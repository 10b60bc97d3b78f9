using Newtonsoft.Json;

namespace Core.Backend.Api.Model;

/// <summary>What a set of playthroughs adds up to.</summary>
public class Scorecard
{
    [JsonProperty("play_count")]
    public int PlayCount { get; set; }

    [JsonProperty("experience")]
    public int Experience { get; set; }

    [JsonProperty("total_score")]
    public int TotalScore { get; set; }

    [JsonProperty("high_score")]
    public int HighScore { get; set; }

    [JsonProperty("percentage")]
    public int Percentage { get; set; }

    [JsonProperty("stars")]
    public int Stars { get; set; }
}
