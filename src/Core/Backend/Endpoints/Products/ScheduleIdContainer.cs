using Newtonsoft.Json;

namespace Core.Backend.Api;

/// <summary>The schedule of a product that was looked up by its token.</summary>
public sealed class ScheduleIdContainer
{
    [JsonProperty("schedule")]
    public TurkishDelight? Shedule { get; set; }

    /// <summary>A schedule, reduced to its id.</summary>
    public sealed class TurkishDelight
    {
        [JsonProperty("id")]
        public int Id { get; set; }
    }
}
