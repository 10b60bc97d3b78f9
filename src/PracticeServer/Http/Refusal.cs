namespace PracticeServer.Http;

/// <summary>Ends a request with an error status and the backend's error body.</summary>
internal sealed class Refusal(int statusCode, string status, string message) : Exception(message)
{
    public int StatusCode => statusCode;
    public string Status => status;

    /// <summary>How long the caller is to wait before it asks again, where the refusal ends by itself.</summary>
    public TimeSpan? RetryAfter { get; init; }

    public static Refusal Malformed(string message) => new(400, "bad_request", message);

    public static Refusal Unauthorized(string message) => new(401, "unauthorized", message);

    public static Refusal NotFound(string message) => new(404, "not_found", message);
}
