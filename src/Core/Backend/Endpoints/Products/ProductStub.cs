using Newtonsoft.Json;

namespace Core.Backend.Api.Model;

/// <summary>A training product as other records refer to it.</summary>
public class ProductStub
{
    [JsonProperty("id")]
    public int Id { get; set; }

    [JsonProperty("title")]
    public string Title { get; set; } = "";

    [JsonProperty("titles")]
    public Dictionary<string, string> Titles { get; set; } = [];

    [JsonProperty("image")]
    public string Image { get; set; } = "";

    [JsonProperty("active")]
    public bool IsActive { get; set; }

    [JsonProperty("playable")]
    public bool IsPlayable { get; set; }

    [JsonProperty("minigame")]
    public string Minigame { get; set; } = "";

    [JsonProperty("badge")]
    public string Badge { get; set; } = "";

    [JsonProperty("type")]
    public ProductType? ProductType { get; set; }
}
