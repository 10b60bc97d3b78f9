using Core.Backend.Api;
using Core.Backend.Api.Tools;
using Engine.Promises;
using Engine.Web;

namespace Core.Backend;

/// <summary>The way to the training backend.</summary>
public static partial class API
{
    /// <summary>The seconds that a call is usually given.</summary>
    public const int DefaultTimeout = 15;

    private const int c_apiVersion = 1;

    private static ApiWebRequestFactory? s_webRequestFactory;

    static API() => ProcessState.OnReset(() => s_webRequestFactory = null);

    public static int Version => c_apiVersion;

    public static BackendEnvironment Environment => Env.Current;

    public static string Url => $"{Env.BaseUrl}/v{Version}";

    public static string Token => ApiTokens.Current;

    public static Promise Validated => Promise.Resolved();

    /// <summary>Sends the request, unless its answer is cached. The time-out is in seconds.</summary>
    public static Promise<ApiRequestResponse<TResponse>> Request<TSelf, TResponse>(
        ApiRequestDefinition<TSelf, TResponse> definition,
        int timeout = DefaultTimeout
    )
        where TResponse : class => Request(definition, out _, timeout);

    /// <summary>Also hands back the web request, which is null when nothing was sent.</summary>
    public static Promise<ApiRequestResponse<TResponse>> Request<TSelf, TResponse>(
        ApiRequestDefinition<TSelf, TResponse> definition,
        out WebRequest? webRequest,
        int timeout = DefaultTimeout
    )
        where TResponse : class =>
        ApiRequestUtility.Request(GetRequestFactory(), definition, out webRequest, timeout);

    /// <summary>The same as <c>Request</c>, for callers that count on the cache.</summary>
    public static Promise<ApiRequestResponse<TResponse>> RequestOrCached<TSelf, TResponse>(
        ApiRequestDefinition<TSelf, TResponse> definition,
        int timeout = DefaultTimeout
    )
        where TResponse : class => Request(definition, timeout);

    public static Promise SetEnvironment(BackendEnvironment environment)
    {
        Env.Current = environment;
        s_webRequestFactory = null;
        return Promise.Resolved();
    }

    public static ApiWebRequestFactory GetRequestFactory() =>
        s_webRequestFactory ??= new(Url, GetApiToken, GetAccessToken);

    private static string GetApiToken() => Token;

    private static string? GetAccessToken() => User.AccessToken;
}
