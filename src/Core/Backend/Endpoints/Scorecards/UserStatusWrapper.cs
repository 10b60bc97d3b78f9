using System.Diagnostics.CodeAnalysis;
using Newtonsoft.Json;

namespace Core.Backend.Api.Model;

/// <summary>The envelope in which a user's scorecard arrives.</summary>
[ApiResponseData("/applications/current")]
public sealed class UserStatusWrapper
{
    [JsonProperty("status", Required = Required.Always)]
    private readonly UserScorecard status = new();

    [JsonIgnore]
    public Dictionary<string, ScenarioScorecard> Scenarios => status.Scenarios;

    [return: NotNullIfNotNull(nameof(wrapper))]
    public static implicit operator UserScorecard?(UserStatusWrapper? wrapper) => wrapper?.status;
}
