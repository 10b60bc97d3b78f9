using Newtonsoft.Json;

namespace Core.Backend.Api;

/// <summary>The answer to a reset code request: where the code went, which need not be the address typed.</summary>
public sealed class ResetCodeSent
{
    [JsonProperty("message")]
    public string Message { get; init; } = "";

    /// <summary>The address, shown in part; empty from a backend that does not say.</summary>
    [JsonProperty("sent_to")]
    public string SentTo { get; init; } = "";

    public override string ToString() => Message;
}
