using Newtonsoft.Json;

namespace Core.Backend.Api.Model;

/// <summary>A scenario as the backend knows it.</summary>
public sealed class Scenario : ScenarioStub
{
    [JsonProperty("titles")]
    public Dictionary<string, string> Titles { get; set; } = [];
}
