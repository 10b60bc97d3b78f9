/*
 * Carries one score category with its numbers and flags as plain JSON properties, both in reports
 * and in records read back.
 */
using Newtonsoft.Json;

namespace Core.Backend.Api;

/// <summary>One score line of a run.</summary>
public sealed record PlaythroughScore
{
    [JsonProperty("token")]
    public string ScoreCategory { get; set; } = "";

    [JsonProperty("affects_high_score")]
    public bool AffectsHighScore { get; set; }

    [JsonProperty("affects_percentage")]
    public bool AffectsPercentage { get; set; }

    [JsonProperty("affects_none")]
    public bool AffectsNone { get; set; }

    [JsonProperty("max")]
    public int Max { get; set; }

    [JsonProperty("total")]
    public int Total { get; set; }

    /// <summary>
    /// Copying the record with "with" shares this dictionary, so an independent copy needs a new
    /// one.
    /// </summary>
    [JsonProperty("sub_values")]
    public Dictionary<string, int> SubValues { get; set; } = [];
}
