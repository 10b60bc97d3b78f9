/*
 * Serves a request from the cache, or builds it and returns a promise that settles with the web
 * request. On success the body is parsed, fields bound to response headers are filled, the record
 * is offered to the cache and the promise resolves. A web failure is wrapped in an exception that
 * carries the definition, and other failures met while reading the answer reject the promise as
 * they are.
 */
using System.Reflection;
using Core.Backend.Api.Tools;
using Core.Networking;
using Engine.Promises;
using Engine.Web;
using Newtonsoft.Json;

namespace Core.Backend.Api;

/// <summary>Sends a definition, and turns what comes back into its record or a typed failure.</summary>
public static class ApiRequestUtility
{
    private const int Unauthorized = 401;

    // A null on the wire counts as absent, so that a record's texts and lists are never null.
    private static readonly JsonSerializerSettings Reading = new()
    {
        NullValueHandling = NullValueHandling.Ignore,
    };

    /// <summary>Mistakes in the declaration are thrown; everything else rejects the promise.</summary>
    public static Promise<ApiRequestResponse<TResponse>> Request<TSelf, TResponse>(
        ApiWebRequestFactory factory,
        ApiRequestDefinition<TSelf, TResponse> definition,
        out WebRequest? webRequest,
        int timeout,
        bool ignoreCaching = false
    )
        where TResponse : class
    {
        ArgumentNullException.ThrowIfNull(factory);
        // Stays null on a cache hit and when building is refused for a missing token, so callers
        // must check it before use.
        webRequest = null;
        // ignoreCaching skips only this lookup. The fresh answer is still offered to the cache and
        // replaces an older one if the definition allows caching.
        if (!ignoreCaching && definition.CachedResult is { } cached)
            return Promise.Resolved(new ApiRequestResponse<TResponse>(null, cached));

        var call = new Promise<ApiRequestResponse<TResponse>>().Named(typeof(TSelf).Name);
        try
        {
            // Only ApiRequestException is turned into a rejection. Others, such as the
            // ArgumentException for a path with an empty segment, reach the caller directly.
            webRequest = factory.BuildRequest(definition);
        }
        catch (ApiRequestException missingToken)
        {
            call.Reject(missingToken);
            return call;
        }

        webRequest.TimeoutSeconds = timeout;
        // The chain settles call instead of being returned. Exceptions thrown by the success
        // handler also arrive at the Catch: web failures go to the first handler, and the rest,
        // JSON errors among them, go straight to call.Reject.
        webRequest
            .Promise()
            .Named($"{call.Name}-WebRequest")
            .WhenProgressed(call.ReportProgress)
            .Then(answered => ResolveServerResponsePromise(call, definition, answered))
            .Catch<EngineWebException>(
                failure => RejectServerResponsePromise(call, definition, failure),
                call.Reject
            );
        return call;
    }

    /// <summary>Returns the handler. It lets the compiler take the handler's types from the definition.</summary>
    public static Action<ApiRequestException<TDef, TResp>> ExceptionAction<TDef, TResp>(
        this ApiRequestDefinition<TDef, TResp> definition,
        Action<ApiRequestException<TDef, TResp>> handler
    )
        where TResp : class => handler;

    /// <inheritdoc cref="ExceptionAction"/>
    public static Func<ApiRequestException<TDef, TResp>, Promise> ExceptionHandler<TDef, TResp>(
        this ApiRequestDefinition<TDef, TResp> definition,
        Func<ApiRequestException<TDef, TResp>, Promise> handler
    )
        where TResp : class => handler;

    /// <summary>
    /// Gives null for empty text as well as for a JSON null, which the caller uses to detect an
    /// answer without content.
    /// </summary>
    internal static T? Parse<T>(string json) => JsonConvert.DeserializeObject<T>(json, Reading);

    private static void ResolveServerResponsePromise<TSelf, TResponse>(
        Promise<ApiRequestResponse<TResponse>> call,
        ApiRequestDefinition<TSelf, TResponse> definition,
        WebRequest request
    )
        where TResponse : class
    {
        TResponse record;
        try
        {
            // An empty body falls back to the definition's EmptyAnswer; for
            // ModifyPlaythroughRequest that is a new response object, so the call succeeds.
            // Without a fallback the thrown error is a JsonException, which passes the filter
            // below unlogged and rejects the call.
            record =
                Parse<TResponse>(request.ResponseText)
                ?? definition.EmptyAnswer
                ?? throw new JsonSerializationException($"The answer to {request} is empty.");
            DeserializeResponseHeaderData(record, request);
        }
        catch (Exception unexpected) when (unexpected is not JsonException)
        {
            PlatformLog.Exception(unexpected);
            throw;
        }
        // Done before resolving, so that a handler repeating the same request already finds the
        // answer. It stores nothing unless the definition enables caching.
        definition.SetCachedResult(record);
        call.Resolve(new(request, record));
    }

    private static void DeserializeResponseHeaderData(object record, WebRequest request)
    {
        // Looks at fields, not properties, so the attribute must sit on a field. Fields without it
        // are skipped.
        foreach (
            var field in record
                .GetType()
                .GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
        )
        {
            if (field.GetCustomAttribute<ResponseHeaderDataAttribute>() is not { HeaderName: var name })
                continue;
            // The header's text is read as JSON into the field's type, so "42" fills an int. An
            // absent header fails the whole call, even if the body was parsed.
            var text =
                request.ResponseHeaders.GetValueOrDefault(name)
                ?? throw new MissingResponseHeaderException(name, request.Url);
            field.SetValue(record, JsonConvert.DeserializeObject(text, field.FieldType));
        }
    }

    /// <summary>A 401 blames the API token only where no access token could be the cause.</summary>
    private static void RejectServerResponsePromise<TSelf, TResponse>(
        PromiseBase call,
        ApiRequestDefinition<TSelf, TResponse> definition,
        EngineWebException failure
    )
        where TResponse : class =>
        call.Reject(
            failure.StatusCode == Unauthorized
            && definition is { RequiresApiToken: true, RequiresAuthorization: false }
                ? new InvalidApiTokenException(definition, failure)
                : new ApiRequestException<TSelf, TResponse>(definition, failure)
        );
}
