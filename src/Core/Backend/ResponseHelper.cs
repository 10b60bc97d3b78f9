using Newtonsoft.Json;

namespace Core.Backend;

/// <summary>The answers that all endpoints share.</summary>
public static class ResponseHelper
{
    /// <summary>An answer that carries no data.</summary>
    public sealed class Default
    {
        public static Default Empty { get; } = new();

        [JsonProperty("message")]
        public string Message { get; init; } = "";

        public override string ToString() => Message;
    }

    /// <summary>The body of an error answer.</summary>
    public sealed class Error
    {
        [JsonProperty("success")]
        public bool Success { get; init; }

        [JsonProperty("status")]
        public string Status { get; init; } = "";

        [JsonProperty("message")]
        public string Message { get; init; } = "";

        public override string ToString() => $"Success: {Success} | Status: {Status} | Message: {Message}";
    }
}
