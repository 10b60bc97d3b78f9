using Newtonsoft.Json;

namespace Core.Backend.Api;

/// <summary>Changes a user's name, password and anonymity.</summary>
[ApiRequestPath("/users/{user_id}", HttpMethod.Patch, TokenRequirement.AccessAndApi)]
public sealed class PatchUserRequest : ApiRequestDefinition<PatchUserRequest, ResponseHelper.Default>
{
    [JsonProperty("anonymous")]
    public bool Anonymous { get; set; }

    [JsonProperty("username")]
    public string? UserName { get; set; }

    [JsonProperty("password")]
    public string? Password { get; set; }

    [JsonProperty("password_confirmation")]
    public string? PasswordConfirmation { get; set; }

    [UrlSegmentParameter("user_id")]
    public string? UserId { get; set; }
}
