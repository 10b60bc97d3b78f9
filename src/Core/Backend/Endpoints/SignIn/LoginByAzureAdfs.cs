using Newtonsoft.Json;

namespace Core.Backend.Api;

/// <summary>Exchanges an authorization code from ADFS for an access token.</summary>
[ApiRequestPath("/authorize/azure_adfs_openid_connect", HttpMethod.Post, TokenRequirement.ApiToken)]
public sealed class LoginByAzureAdfs : ApiRequestDefinition<LoginByAzureAdfs, LoginResponseData>
{
    [JsonProperty("authorization_code")]
    public string? AuthorizationCode { get; set; }

    [JsonProperty("redirect_uri")]
    public string? RedirectUri { get; set; }
}
