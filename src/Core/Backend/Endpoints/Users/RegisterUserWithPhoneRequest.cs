using Newtonsoft.Json;

namespace Core.Backend.Api;

/// <summary>Registers a user, who is sent a code by SMS.</summary>
[ApiRequestPath("/users/register/phone", HttpMethod.Post, TokenRequirement.ApiToken)]
public sealed class RegisterUserWithPhoneRequest
    : ApiRequestDefinition<RegisterUserWithPhoneRequest, ResponseHelper.Default>,
        IContactInfoDisplay
{
    [JsonProperty("first_name")]
    public string? FirstName { get; set; }

    [JsonProperty("last_name")]
    public string? LastName { get; set; }

    [JsonProperty("country_code")]
    public string? CountryCode { get; set; }

    [JsonProperty("phone_number")]
    public string? PhoneNumber { get; set; }

    public string GetContactInfo() => IContactInfoDisplay.Phone(CountryCode, PhoneNumber);
}
