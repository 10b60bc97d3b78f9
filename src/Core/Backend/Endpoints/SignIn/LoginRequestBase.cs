using Newtonsoft.Json;

namespace Core.Backend.Api;

/// <summary>A request that exchanges credentials for an access token.</summary>
[ApiRequestPath("/oauth/token", HttpMethod.Post, TokenRequirement.ApiToken)]
public abstract class LoginRequestBase<TLoginType> : ApiRequestDefinition<TLoginType, LoginResponseData>
{
    [JsonProperty("grant_type")]
    public string GrantType => GrantTypeInternal;

    protected abstract string GrantTypeInternal { get; }
}
