using Newtonsoft.Json;

namespace Core.Backend.Api;

/// <summary>Completes a registration with the code from the SMS.</summary>
[ApiRequestPath("/users/confirm/phone", HttpMethod.Post, TokenRequirement.ApiToken)]
public sealed class ConfirmRegisterUserWithPhoneRequest
    : ApiRequestDefinition<ConfirmRegisterUserWithPhoneRequest, LoginResponseData>
{
    [JsonProperty("country_code")]
    public string? CountryCode { get; set; }

    [JsonProperty("code")]
    public string? Code { get; set; }

    [JsonProperty("phone_number")]
    public string? PhoneNumber { get; set; }
}
