using Newtonsoft.Json;

namespace Core.Backend.Api;

/// <summary>Has a sign-in code sent by e-mail.</summary>
[ApiRequestPath("/signin", HttpMethod.Post, TokenRequirement.ApiToken)]
public sealed class LoginFlowEmailRequestCode
    : ApiRequestDefinition<LoginFlowEmailRequestCode, LoginFlowRequestResponse>,
        IContactInfoDisplay
{
    [JsonProperty("email")]
    public string? Email { get; set; }

    [JsonProperty("resend")]
    public bool Resend { get; set; }

    public string GetContactInfo() => Email ?? "";
}
