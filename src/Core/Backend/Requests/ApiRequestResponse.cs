using Engine.Web;

namespace Core.Backend.Api;

/// <summary>The answer to a call.</summary>
/// <param name="Request">Null when the answer came from the cache.</param>
/// <param name="Response">The parsed record.</param>
public sealed record ApiRequestResponse<TResponse>(WebRequest? Request, TResponse Response)
{
    public static implicit operator TResponse(ApiRequestResponse<TResponse> answer) => answer.Response;
}
