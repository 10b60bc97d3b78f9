using Core.Networking;
using Engine.Web;

namespace Core.Backend.Api;

/// <summary>A call to the backend failed.</summary>
public class ApiRequestException(
    IApiRequestDefinition definition,
    string description,
    EngineWebException? webException = null
) : QuorvelException(description, webException)
{
    public IApiRequestDefinition Definition { get; } =
        definition ?? throw new ArgumentNullException(nameof(definition));

    /// <summary>Null when nothing was sent.</summary>
    public EngineWebException? WebException => InnerException as EngineWebException;

    public WebRequest? WebRequest => WebException?.Request;
}
