using System.Collections.ObjectModel;

namespace Engine.Web;

/// <summary>How a request ended. The status code is 0 when no answer came.</summary>
internal sealed record WebAnswer(
    int StatusCode,
    IReadOnlyDictionary<string, string> Headers,
    byte[] Body,
    string? Error
)
{
    public static WebAnswer None { get; } = new(0, ReadOnlyDictionary<string, string>.Empty, [], null);

    public static WebAnswer Failure(string reason) => None with { Error = reason };
}
