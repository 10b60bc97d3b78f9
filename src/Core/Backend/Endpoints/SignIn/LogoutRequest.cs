using Newtonsoft.Json;

namespace Core.Backend.Api;

/// <summary>Makes an access token worthless on the backend, as part of signing out.</summary>
[ApiRequestPath("/oauth/revoke", HttpMethod.Post, TokenRequirement.ApiToken)]
public sealed class LogoutRequest : ApiRequestDefinition<LogoutRequest, ResponseHelper.Default>
{
    [JsonProperty("token_type_hint")]
    public string TokenTypeHint => "access_token";

    [JsonProperty("token")]
    public string? Token { get; set; }
}
