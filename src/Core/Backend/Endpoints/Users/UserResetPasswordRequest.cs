using Newtonsoft.Json;

namespace Core.Backend.Api;

/// <summary>Has a token for a new password sent to the user.</summary>
[ApiRequestPath("/users/password/new", HttpMethod.Post, TokenRequirement.ApiToken)]
public sealed class UserResetPasswordRequest : ApiRequestDefinition<UserResetPasswordRequest, ResetCodeSent>
{
    [JsonProperty("login")]
    public string? UserLogin { get; set; }

    /// <summary>A backend that does not say where the code went may answer with no body at all.</summary>
    internal override ResetCodeSent EmptyAnswer => new();
}
