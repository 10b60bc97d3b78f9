namespace Core.Backend.Api;

/// <summary>A request needs a signed-in user, and there is none.</summary>
public sealed class NoAccessTokenException(IApiRequestDefinition definition)
    : ApiRequestException(definition, "You must obtain an access token before you can do this request.");
