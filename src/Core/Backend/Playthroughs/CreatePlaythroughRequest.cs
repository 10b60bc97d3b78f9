using Newtonsoft.Json;

namespace Core.Backend.Api;

/// <summary>Opens a playthrough of a scenario for the signed-in user.</summary>
[ApiRequestPath("/playthroughs", HttpMethod.Post, TokenRequirement.AccessAndApi)]
public sealed class CreatePlaythroughRequest(string? scenarioToken = null)
    : ApiRequestDefinition<CreatePlaythroughRequest, PlaythroughData>
{
    [JsonProperty("playthrough")]
    public PlaythroughCreation Playthrough { get; set; } = new(scenarioToken);

    /// <summary>What is to be played.</summary>
    public sealed record PlaythroughCreation([property: JsonProperty("scenario")] string? ScenarioToken);
}
