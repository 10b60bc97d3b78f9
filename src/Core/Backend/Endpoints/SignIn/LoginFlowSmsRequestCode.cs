using Newtonsoft.Json;

namespace Core.Backend.Api;

/// <summary>Has a sign-in code sent by SMS.</summary>
[ApiRequestPath("/signin", HttpMethod.Post, TokenRequirement.ApiToken)]
public sealed class LoginFlowSmsRequestCode
    : ApiRequestDefinition<LoginFlowSmsRequestCode, LoginFlowRequestResponse>,
        IContactInfoDisplay
{
    [JsonProperty("country_code")]
    public string? CountryCode { get; set; }

    [JsonProperty("phone_number")]
    public string? PhoneNumber { get; set; }

    [JsonProperty("resend")]
    public bool Resend { get; set; }

    public string GetContactInfo() => IContactInfoDisplay.Phone(CountryCode, PhoneNumber);
}
