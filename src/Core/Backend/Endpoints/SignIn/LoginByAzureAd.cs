using Newtonsoft.Json;

namespace Core.Backend.Api;

/// <summary>Exchanges an authorization code from Azure AD for an access token.</summary>
[ApiRequestPath("/authorize/azure_ad_oauth2", HttpMethod.Post, TokenRequirement.ApiToken)]
public sealed class LoginByAzureAd : ApiRequestDefinition<LoginByAzureAd, LoginResponseData>
{
    [JsonProperty("authorization_code")]
    public string? AuthorizationCode { get; set; }

    [JsonProperty("redirect_uri")]
    public string? RedirectUri { get; set; }
}
