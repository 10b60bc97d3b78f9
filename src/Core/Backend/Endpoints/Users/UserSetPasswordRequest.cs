using Newtonsoft.Json;

namespace Core.Backend.Api;

/// <summary>Sets a new password with a reset token.</summary>
[ApiRequestPath("/users/password", HttpMethod.Patch, TokenRequirement.ApiToken)]
public sealed class UserSetPasswordRequest
    : ApiRequestDefinition<UserSetPasswordRequest, ResponseHelper.Default>
{
    [JsonProperty("reset_password_token")]
    public string? ResetPasswordToken { get; set; }

    [JsonProperty("password")]
    public string? NewPassword { get; set; }
}
