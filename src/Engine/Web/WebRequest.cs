using System.Text;
using Engine.Imaging;

namespace Engine.Web;

/// <summary>
/// One HTTP request, or the reading of a local file by its path or "file://" address. Set it up, <see cref="Send"/> it,
/// and then yield it in a routine or listen to <see cref="Completed"/>.
/// </summary>
public sealed class WebRequest(string method, string url) : Transfer
{
    private WebAnswer answer = WebAnswer.None;
    private volatile float progress;
    private volatile bool hasHeard = true;
    private float lastHeard;

    /// <summary>Any verb, also one that no standard names.</summary>
    public string Method => method;

    public string Url => url;

    public Dictionary<string, string> Headers { get; } = new(StringComparer.OrdinalIgnoreCase);

    public byte[]? Body { get; set; }

    /// <summary>The media type of <see cref="Body"/>.</summary>
    public string? ContentType { get; set; }

    /// <summary>How long the whole exchange may take, in unscaled seconds; 0 sets no limit.</summary>
    public int TimeoutSeconds { get; set; }

    /// <summary>How long nothing at all may arrive; 0 sets no limit. It ends a hang early and lets a slow download finish.</summary>
    public int SilenceSeconds { get; set; }

    /// <summary>From 0 to 1. It stays at 0 until the end when the server does not announce a length.</summary>
    public float Progress => IsDone ? 1 : progress;

    /// <summary>0 until there is an answer.</summary>
    public int StatusCode => answer.StatusCode;

    public IReadOnlyDictionary<string, string> ResponseHeaders => answer.Headers;

    public byte[] ResponseBytes => answer.Body;

    /// <summary>The answer's body as UTF-8, without a byte-order mark.</summary>
    public string ResponseText =>
        IsDone ? field ??= Encoding.UTF8.GetString(ResponseBytes).TrimStart('\uFEFF') : "";

    /// <summary>Why the request failed; null when it did not.</summary>
    public string? Error => answer.Error;

    /// <summary>No answer came: no connection, an unknown host, or the time-out.</summary>
    public bool IsNetworkError => Error is not null && !IsHttpError;

    /// <summary>The answer has a status of 400 or above.</summary>
    public bool IsHttpError => StatusCode >= 400;

    private protected override float TimeLimit => TimeoutSeconds;

    public static WebRequest Get(string url) => new("GET", url);

    public static WebRequest Head(string url) => new("HEAD", url);

    public static WebRequest Post(string url, WebForm form) =>
        new("POST", url) { Body = form.Encode(), ContentType = WebForm.ContentType };

    /// <summary>Starts the request. It completes on the main thread in a later frame, whatever happens to the scene.</summary>
    public WebRequest Send()
    {
        // A copy, because the exchange runs on another thread while the caller may go on changing this object.
        var exchange = new WebExchange(
            Method,
            Url,
            [.. Headers],
            Body,
            ContentType,
            fraction => (progress, hasHeard) = (fraction, true)
        );
        Begin(async cancellation =>
        {
            var received = await exchange.RunAsync(cancellation);
            return () => answer = received;
        });
        return this;
    }

    /// <summary>Decodes the answer into a new texture, named after the address, that the caller owns. Null if it is no image.</summary>
    public Texture2D? ReadTexture()
    {
        var texture = Texture2D.Decode(ResponseBytes);
        texture?.Name = Url;
        return texture;
    }

    public override string ToString() => $"{Method} {Url.Split('?')[0]}";

    private protected override bool HasFallenSilent()
    {
        if (hasHeard)
            (hasHeard, lastHeard) = (false, Clock.UnscaledTime);
        return SilenceSeconds > 0 && Clock.UnscaledTime - lastHeard >= SilenceSeconds;
    }

    private protected override void Fail(string reason) => answer = WebAnswer.Failure(reason);
}
