using Newtonsoft.Json;

namespace Core.Backend.Api.Model;

/// <summary>A scenario as other records refer to it.</summary>
public class ScenarioStub
{
    [JsonProperty("id")]
    public int Id { get; set; }

    [JsonProperty("token")]
    public string Token { get; set; } = "";

    [JsonProperty("title")]
    public string Title { get; set; } = "";
}
