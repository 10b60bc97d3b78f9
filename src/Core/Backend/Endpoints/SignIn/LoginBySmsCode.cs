using Newtonsoft.Json;

namespace Core.Backend.Api;

/// <summary>Signs in with a code from an SMS.</summary>
public sealed class LoginBySmsCode : LoginRequestBase<LoginBySmsCode>
{
    [JsonProperty("country_code")]
    public string? CountryCode { get; set; }

    [JsonProperty("phone_number")]
    public string? PhoneNumber { get; set; }

    [JsonProperty("code")]
    public string? Code { get; set; }

    protected override string GrantTypeInternal => "verification";
}
