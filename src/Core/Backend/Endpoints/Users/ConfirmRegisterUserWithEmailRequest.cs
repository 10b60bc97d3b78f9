using Newtonsoft.Json;

namespace Core.Backend.Api;

/// <summary>Completes a registration with the token from the e-mail.</summary>
[ApiRequestPath("/users/confirm/email", HttpMethod.Post, TokenRequirement.ApiToken)]
public sealed class ConfirmRegisterUserWithEmailRequest
    : ApiRequestDefinition<ConfirmRegisterUserWithEmailRequest, LoginResponseData>
{
    [JsonProperty("token")]
    public string? Token { get; set; }

    [JsonProperty("email")]
    public string? EmailAddress { get; set; }
}
