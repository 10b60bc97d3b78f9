using Newtonsoft.Json;

namespace Core.Backend.Api;

/// <summary>A request that exchanges credentials for an access token.</summary>
[ApiRequestPath("/oauth/token", HttpMethod.Post, TokenRequirement.ApiToken)]
public abstract class LoginRequestBase<TLoginType> : ApiRequestDefinition<TLoginType, LoginResponseData>
{
    [JsonProperty("grant_type")]
    public string GrantType => GrantTypeInternal;

    /// <summary>The device's proof of the account from an earlier sign-in; left out when there is none.</summary>
    [JsonProperty("device_proof", NullValueHandling = NullValueHandling.Ignore)]
    public string? DeviceProof { get; set; } = Login.DeviceProof.Current;

    protected abstract string GrantTypeInternal { get; }
}
