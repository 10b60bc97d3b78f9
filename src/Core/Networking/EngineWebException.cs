/*
 * Describes a failed web request and offers helpers that read a request's status and bodies.
 * Describe is static because its text must be ready for the base constructor, before the object
 * exists. It fetches the bodies through the TryGet methods, leaves out those that come back empty,
 * and has Section mask the listed fields.
 */
using System.Text;
using System.Text.RegularExpressions;
using Engine.Web;

namespace Core.Networking;

/// <summary>A web request failed. The message shows both bodies, without the credentials and phone numbers in them.</summary>
public sealed partial class EngineWebException(WebRequest request) : Exception(Describe(request))
{
    public WebRequest Request { get; } = request;

    /// <summary>-1 when no answer came.</summary>
    public int StatusCode => GetStatusCode(Request);

    /// <summary>
    /// Group 1 keeps the quoted name and the colon, while the value, quoted or bare, is replaced:
    /// "code": 1234 becomes "code": "***".
    /// </summary>
    [GeneratedRegex(
        """("(?:password|password_confirmation|code|token|reset_password_token|authorization_code|access_token|phone_number)"\s*:\s*)(?:"(?:[^"\\]|\\.)*"|[\w.+-]+)"""
    )]
    private static partial Regex Withheld { get; }

    public static int GetStatusCode(WebRequest request) => request.IsNetworkError ? -1 : request.StatusCode;

    public static bool TryGetRequestBody(WebRequest request, out string body)
    {
        body =
            request.Body is { } bytes && IsRequestBodyContentTypeSupported(request.ContentType)
                ? Encoding.UTF8.GetString(bytes)
                : "";
        return body.Length > 0;
    }

    public static bool TryGetResponseBody(WebRequest request, out string body)
    {
        // After a network error there is no answer to read, so the text is not touched.
        body = request.IsNetworkError ? "" : request.ResponseText;
        return body.Length > 0;
    }

    /// <summary>
    /// The two application types must match in full, while text/ is only a prefix, so "text/plain;
    /// charset=utf-8" passes. Null gives false.
    /// </summary>
    public static bool IsRequestBodyContentTypeSupported(string? contentType) =>
        contentType?.ToLowerInvariant() is { } type
        && (
            type is "application/json" or "application/xml"
            || type.StartsWith("text/", StringComparison.Ordinal)
        );

    private static string Describe(WebRequest request)
    {
        var message = $"[{request.Error}] {request.Method} {request.Url} ";
        if (TryGetRequestBody(request, out var sent))
            message += Section("Request", sent);
        if (TryGetResponseBody(request, out var received))
            message += Section("Response", received);
        return message;
    }

    private static string Section(string kind, string body) =>
        $"\n({kind}-Body START)\n{Withheld.Replace(body, "$1\"***\"")}\n({kind}-Body END)";
}
