using Newtonsoft.Json;

namespace Core.Backend.Api.Model;

/// <summary>What kind of training a product is.</summary>
public sealed class ProductType
{
    [JsonProperty("label")]
    public string Label { get; set; } = "";

    [JsonProperty("description")]
    public string Description { get; set; } = "";

    [JsonProperty("open_with")]
    public string OpenWith { get; set; } = "";
}
