using Core.Networking;
using Core.Utilities;

namespace Core.Backend.Api;

/// <summary>The backend answered a request of this type with an error, or did not answer.</summary>
public sealed class ApiRequestException<TDef, TResponse>(
    IApiRequestDefinition definition,
    EngineWebException webException
) : ApiRequestException(definition, webException.Message, webException)
    where TResponse : class
{
    public new TDef? Definition => base.Definition is TDef typed ? typed : default;

    public Type ResponseType => typeof(TResponse);

    public TResponse? TryGetResponse() => TryGetResponse<TResponse>();

    /// <summary>The error body as a record. Null when there is none, or when it cannot be read, which is logged.</summary>
    public TResponseType? TryGetResponse<TResponseType>()
        where TResponseType : class
    {
        try
        {
            return ApiRequestUtility.Parse<TResponseType>(WebRequest?.ResponseText ?? "");
        }
        catch (Exception unreadable)
        {
            PlatformLog.Exception(unreadable);
            return null;
        }
    }

    public override string ToString() => $"{GetType().GetCSharpName()}: {Message}";
}
