using Newtonsoft.Json;

namespace Core.Backend.Api.Model;

/// <summary>One run of a training product.</summary>
public sealed class Schedule
{
    [JsonProperty("id")]
    public int Id { get; set; }

    [JsonProperty("token")]
    public string Token { get; set; } = "";

    [JsonProperty("status")]
    public string Status { get; set; } = "";

    [JsonProperty("title")]
    public string Title { get; set; } = "";

    [JsonProperty("titles")]
    public Dictionary<string, string> Titles { get; set; } = [];

    [JsonProperty("description")]
    public string Description { get; set; } = "";

    [JsonProperty("descriptions")]
    public Dictionary<string, string> Descriptions { get; set; } = [];
}
