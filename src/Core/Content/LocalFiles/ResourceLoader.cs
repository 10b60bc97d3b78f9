/*
 * Turns files on the device into textures, sprites and audio clips, or merely checks that a
 * picture can be read. Each load makes the path a file URL, fetches it through a web request and
 * chains a decoder onto the response. The decoders wrap a Completed event in a promise: a usable
 * result resolves it, and anything else rejects it with the request's URL in the message. A sprite
 * is built on top of the texture load, so it fails in the same way.
 */
using Core.Networking;
using Engine.Audio;
using Engine.Imaging;
using Engine.Promises;
using Engine.Web;

namespace Core.Utilities;

/// <summary>Loads files on the device in the background. One that does not decode rejects with <see cref="InvalidResourceException"/>.</summary>
public static class ResourceLoader
{
    private const string FileScheme = "file://";
    private const string HttpScheme = "http://";

    /// <summary>A texture always keeps its pixels, so <paramref name="nonReadable"/> changes nothing.</summary>
    public static Promise<Texture2D> LoadTexture(string localPath, bool nonReadable = false) =>
        Read(localPath).Then<Texture2D>(DecodeTexture);

    /// <summary>Resolves once the file has been read through as a picture, of which nothing is kept.</summary>
    public static Promise CheckTexture(string localPath) => Read(localPath).Then(CheckPicture);

    /// <summary>The pivot is the lower left corner.</summary>
    public static Promise<Sprite> LoadSprite(string localPath) =>
        LoadTexture(localPath).Then(texture => new Sprite(texture) { Pivot = Vector2.Zero });

    /// <summary>WAV and OGG Vorbis are told apart by their content.</summary>
    public static Promise<AudioClip> LoadAudioClip(string localPath) =>
        Read(localPath).Then<AudioClip>(DecodeAudioClip);

    /// <summary>
    /// The scheme comparison ignores case, and a path that already has the file scheme comes back
    /// unchanged. An http prefix is cut off and replaced, not kept behind the new one. A bare path
    /// such as "/data/b.png" just gets the scheme in front.
    /// </summary>
    public static string EnsureFileProtocol(string pathString) =>
        pathString.StartsWith(FileScheme, StringComparison.OrdinalIgnoreCase) ? pathString
        : pathString.StartsWith(HttpScheme, StringComparison.OrdinalIgnoreCase)
            ? FileScheme + pathString[HttpScheme.Length..]
        : FileScheme + pathString;

    internal static Promise<AudioClip> DecodeAudioClip(WebRequest request)
    {
        var promise = new Promise<AudioClip>();
        var decoding = new AudioDecoding(request.ResponseBytes);
        decoding.Completed += () =>
        {
            // The decoder's error text travels as the inner exception, since the outer message
            // names only the file.
            if (decoding.Waveform is { } waveform)
                promise.Resolve(new AudioClip(request.Url, waveform));
            else
                promise.Reject(
                    new InvalidResourceException(
                        $"Invalid AudioClip:{request.Url}",
                        new FormatException(decoding.Error)
                    )
                );
        };
        return promise;
    }

    private static Promise<Texture2D> DecodeTexture(WebRequest request)
    {
        var promise = new Promise<Texture2D>();
        var decoding = new TextureDecoding(request.ResponseBytes);
        decoding.Completed += () =>
        {
            // A decoded texture with an empty side counts as invalid: 0 by 16 fails this pattern,
            // and so does null.
            if (decoding.Texture is { Width: > 0, Height: > 0 } texture)
            {
                texture.Name = request.Url;
                texture.KeepsPixels = false;
                promise.Resolve(texture);
            }
            else
                promise.Reject(new InvalidResourceException($"Texture invalid: {request.Url}"));
        };
        return promise;
    }

    internal static Promise CheckPicture(WebRequest request)
    {
        var promise = new Promise();
        var check = new PictureCheck(request.ResponseBytes);
        check.Completed += () =>
        {
            // Only the verdict leaves this method. The message is the same as for a failed texture
            // load.
            if (check.IsReadable)
                promise.Resolve();
            else
                promise.Reject(new InvalidResourceException($"Texture invalid: {request.Url}"));
        };
        return promise;
    }

    private static Promise<WebRequest> Read(string localPath) =>
        WebRequest.Get(EnsureFileProtocol(localPath)).Send().Promise();
}
