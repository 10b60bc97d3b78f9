using Newtonsoft.Json;

namespace Core.Backend.Api;

/// <summary>Registers a user, who is sent a token by e-mail.</summary>
[ApiRequestPath("/users/register/email", HttpMethod.Post, TokenRequirement.ApiToken)]
public sealed class RegisterUserWithEmailRequest
    : ApiRequestDefinition<RegisterUserWithEmailRequest, ResponseHelper.Default>
{
    [JsonProperty("first_name")]
    public string? FirstName { get; set; }

    [JsonProperty("last_name")]
    public string? LastName { get; set; }

    [JsonProperty("email")]
    public string? EmailAddress { get; set; }
}
