using Core.Backend.Api.Model;

namespace Core.Backend.Api;

/// <summary>Asks whom the access token belongs to.</summary>
[ApiRequestPath("/users/me", HttpMethod.Get, TokenRequirement.AccessAndApi)]
public sealed class UserSelfRequest : ApiRequestDefinition<UserSelfRequest, UserInfo>;
