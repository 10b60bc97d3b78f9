using Core.Backend.Api.Model;

namespace Core.Backend.Api;

/// <summary>Asks for the signed-in user's scorecard.</summary>
[ApiRequestPath("/applications/current", HttpMethod.Get, TokenRequirement.AccessAndApi)]
public sealed class UserStateRequest : ApiRequestDefinition<UserStateRequest, UserStatusWrapper>;
