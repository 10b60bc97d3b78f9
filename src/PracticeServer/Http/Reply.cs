using System.Text;
using System.Text.Json;

namespace PracticeServer.Http;

/// <summary>An answer with its own content type. Any other object that a route returns is written as JSON.</summary>
internal sealed record Reply(byte[] Body, string ContentType, int StatusCode = 200)
{
    public static Reply Success { get; } = Json(new { Message = "ok" });

    /// <summary>Where a redirect sends the browser.</summary>
    public string? Location { get; init; }

    /// <summary>The whole seconds to wait before asking again, for a refusal that ends by itself.</summary>
    public int? RetryAfterSeconds { get; init; }

    public static Reply Html(string html, int statusCode = 200) =>
        Text(html, "text/html") with
        {
            StatusCode = statusCode,
        };

    /// <summary>"See other": the browser follows it with a GET, also after a form was posted.</summary>
    public static Reply Redirect(string url) => new([], "text/plain", 303) { Location = url };

    public static Reply Text(string text, string contentType = "text/plain") =>
        new(Encoding.UTF8.GetBytes(text), $"{contentType}; charset=utf-8");

    public static Reply Json(object value) =>
        Text(JsonSerializer.Serialize(value, Call.Json), "application/json");

    public static Reply Error(Refusal refusal) =>
        Json(
            new
            {
                Success = false,
                refusal.Status,
                refusal.Message,
            }
        ) with
        {
            StatusCode = refusal.StatusCode,
            RetryAfterSeconds = refusal.RetryAfter is { } wait ? (int)Math.Ceiling(wait.TotalSeconds) : null,
        };
}
