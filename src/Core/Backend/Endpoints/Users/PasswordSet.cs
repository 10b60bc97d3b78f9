using Newtonsoft.Json;

namespace Core.Backend.Api;

/// <summary>The answer to a new password set with a reset code, which proved the account on this device.</summary>
public sealed class PasswordSet
{
    [JsonProperty("message")]
    public string Message { get; init; } = "";

    /// <summary>The device's proof of the account, as a sign-in gives it; empty from a backend that gives none.</summary>
    [JsonProperty("device_proof")]
    public string DeviceProof { get; init; } = "";

    public override string ToString() => Message;
}
