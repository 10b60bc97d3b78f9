using Newtonsoft.Json;

namespace Core.Backend.Api.Model;

/// <summary>The training product, with the schedule that is running.</summary>
[ApiResponseData("/products/current")]
public sealed class Product : ProductStub
{
    [JsonProperty("description")]
    public string Description { get; set; } = "";

    [JsonProperty("descriptions")]
    public Dictionary<string, string> Descriptions { get; set; } = [];

    [JsonProperty("schedule")]
    public Schedule? Schedule { get; set; }

    [JsonProperty("schedules")]
    public Schedule[] Schedules { get; set; } = [];

    [JsonProperty("scenarios")]
    public Scenario[] Scenarios { get; set; } = [];

    /// <exception cref="QuorvelException">No schedule is running.</exception>
    internal int RequireScheduleId() =>
        Schedule?.Id ?? throw new QuorvelException("The product has no schedule.");
}
