/*
 * Answers one request, by reading a local file or over HTTP, and returns the outcome as a
 * WebAnswer. RunAsync picks the route from the form of the address; for HTTP, SendAsync builds the
 * message, waits for the headers and reads the body in chunks, reporting progress after each. A
 * malformed address, a missing file and a status of 400 or above come back as answers with an
 * Error, while a failed connection leaves as an exception, which Transfer.Poll hands to Fail. The
 * HTTP clients are shared by all exchanges, so nothing particular to one request may be set on
 * them.
 */
using System.IO;
using System.Linq;
using System.Net;
using System.Net.Http;
using System.Threading;
using System.Threading.Tasks;

namespace Engine.Web;

/// <summary>The part of a <see cref="WebRequest"/> that runs off the main thread.</summary>
internal sealed class WebExchange(
    string method,
    string url,
    KeyValuePair<string, string>[] headers,
    byte[]? body,
    string? contentType,
    Action<float> reportProgress
)
{
    private const string FileScheme = "file://";
    private const int ChunkSize = 64 * 1024;

    /// <summary>
    /// The proxy is a setting of the handler, not of a message, hence two clients: through a proxy,
    /// localhost could mean the proxy's own machine.
    /// </summary>
    private static readonly HttpClient Internet = CreateClient(useProxy: true);
    private static readonly HttpClient Loopback = CreateClient(useProxy: false);

    public Task<WebAnswer> RunAsync(CancellationToken cancellation)
    {
        if (url.StartsWith(FileScheme, StringComparison.OrdinalIgnoreCase))
            return ReadFileAsync(PathOf(url), cancellation);
        // Must precede the parse below, which would take a bare path for a file address and reject
        // it.
        if (Path.IsPathRooted(url))
            return ReadFileAsync(url, cancellation);
        return Uri.TryCreate(url, UriKind.Absolute, out var address) && address.Scheme is "http" or "https"
            ? SendAsync(address, cancellation)
            : Task.FromResult(WebAnswer.Failure("Malformed address"));
    }

    private static HttpClient CreateClient(bool useProxy) =>
        new(
            new SocketsHttpHandler
            {
                UseProxy = useProxy,
                UseCookies = false,
                AutomaticDecompression = DecompressionMethods.All,
                PooledConnectionLifetime = TimeSpan.FromMinutes(5),
            }
        )
        {
            // The client's default limit would cut off long downloads; Transfer ends a late
            // request through the cancellation token instead.
            Timeout = Timeout.InfiniteTimeSpan,
        };

    /// <summary>Callers put "file://" or "file:///" before a path as it is, so it is taken as escaped only as a last resort.</summary>
    private static string PathOf(string address)
    {
        var rest = address[FileScheme.Length..].TrimStart('/');
        var path = Path.IsPathRooted(rest) ? rest : "/" + rest;
        return File.Exists(path) ? path : Uri.UnescapeDataString(path);
    }

    /// <summary>
    /// Borrows HTTP status codes, so that a missing file counts as IsHttpError, not as
    /// IsNetworkError.
    /// </summary>
    private static async Task<WebAnswer> ReadFileAsync(string path, CancellationToken cancellation) =>
        File.Exists(path)
            ? WebAnswer.None with
            {
                StatusCode = 200,
                Body = await File.ReadAllBytesAsync(path, cancellation),
            }
            : WebAnswer.None with
            {
                StatusCode = 404,
                Error = "404 Not Found",
            };

    private async Task<WebAnswer> SendAsync(Uri address, CancellationToken cancellation)
    {
        using var request = CreateMessage(address);
        var client = address.IsLoopback ? Loopback : Internet;
        // Returns once the headers are in; otherwise the whole body would be buffered first and
        // progress would come too late.
        using var response = await client.SendAsync(
            request,
            HttpCompletionOption.ResponseHeadersRead,
            cancellation
        );

        var status = (int)response.StatusCode;
        var responseHeaders = response
            .Headers.NonValidated.Concat(response.Content.Headers.NonValidated)
            .ToDictionary(
                header => header.Key,
                header => header.Value.ToString(),
                StringComparer.OrdinalIgnoreCase
            );
        var content = await ReadBodyAsync(response.Content, cancellation);
        return new WebAnswer(
            status,
            responseHeaders,
            content,
            status >= 400 ? $"{status} {response.ReasonPhrase}" : null
        );
    }

    private HttpRequestMessage CreateMessage(Uri address)
    {
        var request = new HttpRequestMessage(new HttpMethod(method), address);
        if (body is not null)
        {
            request.Content = new ByteArrayContent(body);
            request.Content.Headers.TryAddWithoutValidation(
                "Content-Type",
                contentType ?? "application/octet-stream"
            );
        }
        foreach (var (name, value) in headers)
        {
            if (value.AsSpan().ContainsAny('\r', '\n'))
                throw new FormatException($"The header {name} holds a line break.");
            // The request refuses headers that belong to the content, such as Content-Type. Those
            // replace the value set above, or are dropped when there is no body.
            if (request.Headers.TryAddWithoutValidation(name, value) || request.Content is not { } content)
                continue;
            content.Headers.Remove(name);
            content.Headers.TryAddWithoutValidation(name, value);
        }
        return request;
    }

    private async Task<byte[]> ReadBodyAsync(HttpContent content, CancellationToken cancellation)
    {
        await using var stream = await content.ReadAsStreamAsync(cancellation);
        using var received = new MemoryStream();
        var chunk = new byte[ChunkSize];
        while (await stream.ReadAsync(chunk, cancellation) is > 0 and var count)
        {
            received.Write(chunk, 0, count);
            // Reported even as 0, when no length is known, because each call also restarts the
            // count towards SilenceSeconds. With a known length, 64 KB of 256 KB gives 0.25.
            reportProgress(
                content.Headers.ContentLength is > 0 and long length ? (float)received.Length / length : 0
            );
        }
        return received.ToArray();
    }
}
