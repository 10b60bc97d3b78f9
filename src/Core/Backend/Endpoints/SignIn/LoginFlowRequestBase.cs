using Newtonsoft.Json;

namespace Core.Backend.Api;

/// <summary>A request that has a sign-in code sent.</summary>
[ApiRequestPath("/signin", HttpMethod.Post, TokenRequirement.ApiToken)]
public abstract class LoginFlowRequestBase<TLoginFlow>
    : ApiRequestDefinition<TLoginFlow, LoginFlowRequestResponse>
{
    [JsonProperty("resend")]
    public bool Resend { get; set; }
}
