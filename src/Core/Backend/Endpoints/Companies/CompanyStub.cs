using Newtonsoft.Json;

namespace Core.Backend.Api.Model;

/// <summary>A company as other records refer to it.</summary>
public class CompanyStub
{
    [JsonProperty("id")]
    public string Id { get; set; } = "";

    [JsonProperty("name_key")]
    public string NameKey { get; set; } = "";

    [JsonProperty("name")]
    public string Name { get; set; } = "";
}
