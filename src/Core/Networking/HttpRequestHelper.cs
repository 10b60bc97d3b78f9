/*
 * Builds web requests and leaves the sending to the caller. The methods that take JSON share
 * WithJson, which makes the request and has AttachJsonData fill in the body. WithApiToken,
 * WithAuthToken and WithRequestHeaders set headers and return the same request, so calls can be
 * chained. TryGetUrlParams stands apart and takes a URL's query to pieces.
 */
using System.Diagnostics.CodeAnalysis;
using System.Linq;
using System.Text;
using Core.Extension;
using Engine.Web;
using WebUtility = System.Net.WebUtility;

namespace Core.Networking;

/// <summary>Makes web requests with JSON bodies and the backend's token headers.</summary>
public static class HttpRequestHelper
{
    public static WebRequest Create(string url, string? jsonData) => WithJson("CREATE", url, jsonData);

    public static WebRequest Post(string url, string? jsonData) => WithJson("POST", url, jsonData);

    public static WebRequest Post(string url, IReadOnlyDictionary<string, string> postData)
    {
        var form = new WebForm();
        form.AddFields(postData, pair => pair.Key, pair => pair.Value);
        return WebRequest.Post(url, form);
    }

    public static WebRequest Get(string url) => WebRequest.Get(url);

    public static WebRequest Head(string url) => WebRequest.Head(url);

    /// <summary>Take the picture with <see cref="WebRequest.ReadTexture"/>. A texture always keeps its pixels, so the flag changes nothing.</summary>
    public static WebRequest GetTexture(string uri, bool nonReadable = false) => WebRequest.Get(uri);

    public static WebRequest Put(string uri, string? jsonData) => WithJson("PUT", uri, jsonData);

    public static WebRequest Patch(string uri, string? jsonData) => WithJson("PATCH", uri, jsonData);

    public static WebRequest Delete(string uri) => new("DELETE", uri);

    public static void AttachJsonData(this WebRequest request, string? jsonData)
    {
        // Body and content type are set together or not at all, so a request without data does not
        // claim to carry JSON.
        if (IsJsonDataEmpty(jsonData))
            return;
        request.Body = Encoding.UTF8.GetBytes(jsonData);
        request.ContentType = "application/json";
    }

    /// <summary>
    /// Null, "" and "{}" count as empty, the last also with spaces or line breaks around it. "{ }"
    /// counts as data, because only the ends are trimmed.
    /// </summary>
    public static bool IsJsonDataEmpty([NotNullWhen(false)] string? jsonData) =>
        string.IsNullOrEmpty(jsonData) || jsonData.Trim(' ', '\n', '\r') == "{}";

    public static void SetApiToken(this WebRequest request, string apiToken) =>
        request.Headers["API-Token"] = apiToken;

    public static void SetAuthorization(this WebRequest request, string accessToken) =>
        request.Headers["Authorization"] = $"Bearer {accessToken}";

    /// <summary>
    /// Null passes through, so a chain needs no check of its own. The attribute tells the compiler
    /// that a request that is not null comes back not null.
    /// </summary>
    [return: NotNullIfNotNull(nameof(request))]
    public static WebRequest? WithApiToken(this WebRequest? request, string apiToken)
    {
        request?.SetApiToken(apiToken);
        return request;
    }

    [return: NotNullIfNotNull(nameof(request))]
    public static WebRequest? WithAuthToken(this WebRequest? request, string authToken)
    {
        request?.SetAuthorization(authToken);
        return request;
    }

    public static WebRequest WithRequestHeaders(
        this WebRequest request,
        IEnumerable<KeyValuePair<string, string>> headers
    )
    {
        foreach (var (name, value) in headers)
            request.Headers[name] = value;
        return request;
    }

    /// <summary>Reads a URL's query, decoded. False when it has no pair; the table is null when it has no "?".</summary>
    /// <exception cref="ArgumentException">The URL is empty, or a name occurs twice.</exception>
    public static bool TryGetUrlParams(string url, [NotNullWhen(true)] out Dictionary<string, string>? table)
    {
        ArgumentException.ThrowIfNullOrEmpty(url);
        // The first "?" opens the query, and a later one separates pairs just as "&" does.
        // "page?a=1&b=x%20y&c" gives a = "1", b = "x y" and c = "". Each pair is cut at its first
        // "=", so "k=a=b" keeps the value "a=b". Decoding comes after the cutting, so an encoded
        // "&" or "=" stays inside its value. "page?" gives an empty table and false.
        table = url.Split('?', 2) is [_, var query]
            ? query
                .Split(['?', '&'], StringSplitOptions.RemoveEmptyEntries)
                .Select(pair => pair.Split('=', 2))
                .ToDictionary(
                    pair => WebUtility.UrlDecode(pair[0]),
                    pair => pair is [_, var value] ? WebUtility.UrlDecode(value) : ""
                )
            : null;
        return table is { Count: > 0 };
    }

    private static WebRequest WithJson(string method, string url, string? jsonData)
    {
        var request = new WebRequest(method, url);
        request.AttachJsonData(jsonData);
        return request;
    }
}
