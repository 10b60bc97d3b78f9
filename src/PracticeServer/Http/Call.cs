using System.Globalization;
using System.Text.Json;
using Microsoft.AspNetCore.Http;

namespace PracticeServer.Http;

/// <summary>One request as a route sees it. Whatever is missing or malformed becomes a <see cref="Refusal"/>.</summary>
internal sealed class Call(HttpRequest request, string body)
{
    public static readonly JsonSerializerOptions Json = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.SnakeCaseLower,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
    };

    public string Body => body;

    public string? Header(string name) => request.Headers[name];

    /// <summary>A path segment or query value.</summary>
    public string? OptionalText(string name) => request.RouteValues[name] as string ?? request.Query[name];

    public string Text(string name) => OptionalText(name) ?? throw Refusal.Malformed($"'{name}' is missing.");

    public int Number(string name) =>
        int.TryParse(Text(name), NumberStyles.None, CultureInfo.InvariantCulture, out var number)
            ? number
            : throw Refusal.Malformed($"'{name}' must be a whole number.");

    public T Read<T>() => Parse<T>(body);

    public static T Parse<T>(string json)
    {
        try
        {
            return JsonSerializer.Deserialize<T>(json, Json) ?? throw Refusal.Malformed("The body is empty.");
        }
        catch (JsonException exception)
        {
            // The path only: the parser's message may quote the body, and the body may hold a password.
            throw Refusal.Malformed($"The body is not the expected JSON at {exception.Path}.");
        }
    }
}
