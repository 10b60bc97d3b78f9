using Newtonsoft.Json;

namespace Core.Backend.Api;

/// <summary>The body that revokes an access token.</summary>
[ApiRequestPath("/oauth/revoke", HttpMethod.Post, TokenRequirement.ApiToken)]
public sealed class LogoutRequest
{
    [JsonProperty("token_type_hint")]
    public string TokenTypeHint => "access_token";

    [JsonProperty("token")]
    public string? Token { get; set; }
}
