using Newtonsoft.Json;

namespace Core.Backend.Api;

/// <summary>Sets a new password with a reset token.</summary>
[ApiRequestPath("/users/password", HttpMethod.Patch, TokenRequirement.ApiToken)]
public sealed class UserSetPasswordRequest : ApiRequestDefinition<UserSetPasswordRequest, PasswordSet>
{
    [JsonProperty("reset_password_token")]
    public string? ResetPasswordToken { get; set; }

    [JsonProperty("password")]
    public string? NewPassword { get; set; }

    /// <summary>The device's proof from an earlier sign-in, kept when it is of this account; left out when there is none.</summary>
    [JsonProperty("device_proof", NullValueHandling = NullValueHandling.Ignore)]
    public string? DeviceProof { get; set; } = Login.DeviceProof.Current;

    /// <summary>A backend that gives no proof may answer with no body at all.</summary>
    internal override PasswordSet EmptyAnswer => new();
}
