using Newtonsoft.Json;

namespace Core.Backend.Api;

/// <summary>Signs in with a user name and a password.</summary>
public sealed class LoginByPassword : LoginRequestBase<LoginByPassword>
{
    [JsonProperty("username")]
    public string? Username { get; set; }

    [JsonProperty("password")]
    public string? Password { get; set; }

    [JsonProperty("company_name_key")]
    public string? CompanyNameKey { get; set; }

    protected override string GrantTypeInternal => "password";
}
