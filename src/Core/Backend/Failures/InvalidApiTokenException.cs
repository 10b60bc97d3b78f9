using Core.Networking;

namespace Core.Backend.Api;

/// <summary>The backend refused the API token.</summary>
public sealed class InvalidApiTokenException(
    IApiRequestDefinition definition,
    EngineWebException webException
) : ApiRequestException(definition, "Invalid api-token", webException);
