using Newtonsoft.Json;

namespace Core.Backend.Api.Model;

/// <summary>The application that the API token belongs to.</summary>
[ApiResponseData("/applications/current")]
public sealed class ApplicationInfo
{
    [JsonProperty("id")]
    public int Id { get; set; }

    [JsonProperty("name")]
    public string Name { get; set; } = "";

    [JsonProperty("product")]
    public ProductStub? Product { get; set; }

    [JsonProperty("company")]
    public Company? Company { get; set; }

    [JsonProperty("scenarios")]
    public Scenario[] Scenarios { get; set; } = [];
}
