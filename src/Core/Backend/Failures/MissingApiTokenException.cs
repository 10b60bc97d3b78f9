namespace Core.Backend.Api;

/// <summary>A request needs the API token, and there is no valid one.</summary>
public sealed class MissingApiTokenException(IApiRequestDefinition definition)
    : ApiRequestException(definition, "You must obtain an API key before you can do this request.");
