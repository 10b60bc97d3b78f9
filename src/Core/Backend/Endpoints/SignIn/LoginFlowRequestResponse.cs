using Newtonsoft.Json;

namespace Core.Backend.Api;

/// <summary>Whether a sign-in code was sent.</summary>
public sealed class LoginFlowRequestResponse
{
    [JsonProperty("success")]
    public bool Success { get; set; }

    [JsonProperty("state")]
    public string State { get; set; } = "";

    public override string ToString() => $"({(Success ? "success" : "failure")}):{State}";
}
