/*
 * Holds the backend's answer to a start, and takes the state and scores that a running playthrough
 * sets before each report. The serializer passes id and state through the constructor, matching
 * them by name, and sets the other properties afterwards.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Converters;
using Newtonsoft.Json.Serialization;

namespace Core.Backend.Api;

/// <summary>The backend's record of one run of a scenario.</summary>
public sealed class PlaythroughData(int id, PlaythroughData.LifetimeState state)
{
    /// <summary>How far a run has come.</summary>
    [JsonConverter(typeof(StringEnumConverter), typeof(SnakeCaseNamingStrategy))]
    public enum LifetimeState
    {
        Created,
        Started,
        Updated,
        Stopped,
    }

    [JsonProperty("scenario")]
    public string ScenarioToken { get; set; } = "";

    /// <summary>
    /// Checked whenever the object is made: an answer without an id gives the constructor 0 and so
    /// fails while it is being read.
    /// </summary>
    [JsonProperty("id")]
    public int Id { get; } =
        id > 0
            ? id
            : throw new ArgumentOutOfRangeException(nameof(id), "must not be equal or less than zero");

    [JsonProperty("scenario_id")]
    public int ScenarioId { get; set; }

    [JsonProperty("schedule_id")]
    public int ScheduleId { get; set; }

    [JsonProperty("user_id")]
    public int UserId { get; set; }

    [JsonProperty("created_at")]
    public DateTime CreatedAt { get; set; }

    [JsonProperty("updated_at")]
    public DateTime UpdatedAt { get; set; }

    [JsonProperty("state")]
    public LifetimeState State { get; set; } = state;

    [JsonProperty("scores")]
    public List<PlaythroughScore>? Scores { get; set; }
}
