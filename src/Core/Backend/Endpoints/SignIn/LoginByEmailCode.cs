using Newtonsoft.Json;

namespace Core.Backend.Api;

/// <summary>Signs in with a code from an e-mail.</summary>
public sealed class LoginByEmailCode : LoginRequestBase<LoginByEmailCode>
{
    [JsonProperty("email")]
    public string? Email { get; set; }

    [JsonProperty("token")]
    public string? Token { get; set; }

    protected override string GrantTypeInternal => "verification";
}
