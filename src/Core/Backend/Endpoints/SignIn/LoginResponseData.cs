using Newtonsoft.Json;

namespace Core.Backend.Api;

/// <summary>The access token that a sign-in yields.</summary>
public sealed class LoginResponseData
{
    [JsonProperty("access_token")]
    public string AccessToken { get; set; } = "";

    [JsonProperty("token_type")]
    public string TokenType { get; set; } = "";

    /// <summary>The device's proof of the account, for later sign-ins; empty from a backend that gives none.</summary>
    [JsonProperty("device_proof")]
    public string DeviceProof { get; set; } = "";
}
