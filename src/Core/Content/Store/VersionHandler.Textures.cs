/*
 * Delivers pictures as textures, or just checks that they can be had. GetTexture shares equal
 * pending requests through BufferedTextures and goes by Resolve to the cache file, the built-in
 * copy or a download. CheckTexture takes the same route with its own disk and download steps,
 * which answer a callback directly and make no texture from a file or an answer. Both store what
 * they download, so a check can also fill the cache for a later GetTexture.
 */
using Core.Extension;
using Engine.Imaging;
using Engine.Promises;
using Engine.Resources;

namespace Core.Utilities;

public static partial class VersionHandler
{
    public static List<VersionedTexture> BufferedTextures { get; } = [];

    public static Promise<Texture2D> GetTexture(string name) => AsPromise<Texture2D>(name, GetTexture);

    public static void GetTexture(string name, Action<Texture2D?>? callback) =>
        Request(
            BufferedTextures,
            new VersionedTexture(name, App.State.Language, callback),
            callback,
            GetTexture
        );

    public static void GetTexture(VersionedTexture resource) =>
        Resolve(resource, DownloadTexture, GetTextureFromDisk, Refuse);

    /// <summary>
    /// The order is cache file, built-in copy, web. When offline, a texture found in neither of the
    /// first two is refused without a request.
    /// </summary>
    private static void GetTextureFromDisk(VersionedTexture resource, bool fallbackToWeb)
    {
        if (FindCacheFile(resource) is { } path)
        {
            LogVerbose($"Get texture from disk: {path}");
            // A file that fails to load is answered with null, not with the built-in copy.
            // HandOverCached also distrusts it, so a later request can download it again if the
            // server lists it.
            HandOverCached(resource, () => ResourceLoader.LoadTexture(path, false));
        }
        else if (GetTextureFromResources(resource) is { } builtIn)
            HandOver(resource, builtIn);
        else if (fallbackToWeb && !App.State.IsOffline)
            DownloadTexture(resource);
        else
            Refuse(resource);
    }

    /// <summary>
    /// Calls back with whether the picture can be had and read, as <see cref="GetTexture(string, Action{Texture2D?})"/>
    /// would get it, but without decoding it into a texture: a check of many large pictures would otherwise leave
    /// all their pixels for the collector at once.
    /// </summary>
    public static void CheckTexture(string name, Action<bool> callback)
    {
        if (holdsRequests)
        {
            // Until the versions are known, only the texture's own request waits for them.
            GetTexture(
                name,
                texture =>
                {
                    if (texture is not null && !IsBuiltIn(texture))
                        texture.Destroy();
                    callback(texture is not null);
                }
            );
            return;
        }
        // The handle only carries the name, language and version through Resolve. It has no
        // callback and is not put into BufferedTextures, so two checks of one picture that needs
        // downloading each run their own download.
        var resource = new VersionedTexture(name, App.State.Language, null);
        Resolve(
            resource,
            picture => DownloadToCheck(picture, callback),
            (picture, fallbackToWeb) => CheckOnDisk(picture, fallbackToWeb, callback),
            _ => callback(false)
        );
    }

    /// <summary>
    /// Takes the same order as GetTextureFromDisk, and must be kept in step with it for the answer
    /// to match what GetTexture would deliver.
    /// </summary>
    private static void CheckOnDisk(VersionedTexture resource, bool fallbackToWeb, Action<bool> callback)
    {
        if (FindCacheFile(resource) is { } path)
            ResourceLoader
                .CheckTexture(path)
                .Done(
                    () => callback(true),
                    error =>
                    {
                        // A damaged file makes this check fail even if a built-in copy exists.
                        // Distrust drops it from the device's list when the server has an entry of
                        // that name, so the next check can download it.
                        PlatformLog.Error(error.Message);
                        Distrust(resource.Name);
                        callback(false);
                    }
                );
        else if (GetTextureFromResources(resource) is not null)
            callback(true);
        else if (fallbackToWeb && !App.State.IsOffline)
            DownloadToCheck(resource, callback);
        else
            callback(false);
    }

    private static void DownloadToCheck(VersionedTexture resource, Action<bool> callback) =>
        Download(
            resource,
            "Download texture: ",
            request =>
            {
                if (!request.IsSuccessful())
                {
                    callback(false);
                    return;
                }
                // The picture is checked before it is stored, so an unreadable answer neither
                // replaces the cached file nor gets recorded as the held version.
                ResourceLoader
                    .CheckPicture(request)
                    .Done(
                        () =>
                        {
                            // Storing comes before the callback, so a GetTexture made from there
                            // can already find the file. A failed write does not change the
                            // answer, which concerns only the picture.
                            Store(resource, request.ResponseBytes);
                            callback(true);
                        },
                        _ => callback(false)
                    );
            }
        );

    /// <summary>Whether the texture is the built-in one of its name, which lives on and must never be destroyed.</summary>
    public static bool IsBuiltIn(Texture2D texture) =>
        BuiltInResources.Find<Texture2D>(BuiltInPath($"Images/{texture.Name}", ".png", ".jpg")) == texture;

    private static Texture2D? GetTextureFromResources(VersionedTexture resource)
    {
        // No language goes into the path, and both extensions are cut: map.png and map.jpg share
        // the built-in copy Images/map. IsBuiltIn builds its path the same way, so the two must
        // change together.
        var path = BuiltInPath($"Images/{resource.Name}", ".png", ".jpg");
        LogVerbose($"Loading texture from resources: {path}");
        return BuiltInResources.Find<Texture2D>(path);
    }

    private static void DownloadTexture(VersionedTexture resource)
    {
        // Listed before the download starts, so that equal requests made meanwhile add their
        // callbacks to this handle.
        BufferedTextures.Add(resource);
        Download(
            resource,
            "Download texture: ",
            request =>
            {
                // Taken out before any callback runs, so that a request made from a callback is
                // resolved anew.
                BufferedTextures.Remove(resource);
                LogVerbose($"Texture downloaded: {resource.Name}");
                if (!request.IsSuccessful())
                {
                    Refuse(resource);
                    return;
                }

                // HasReceiver is read only now, so callbacks that joined during the download count
                // too. Without a receiver the picture is not decoded.
                var texture = resource.HasReceiver ? request.ReadTexture() : null;
                texture?.Name = resource.Name;
                texture?.KeepsPixels = false;
                // With a receiver, only a picture that could be read is stored. Without one, the
                // bytes are stored unread, and a later load from disk finds out whether they are
                // damaged.
                if (texture is not null || !resource.HasReceiver)
                    Store(resource, request.ResponseBytes);
                HandOver(resource, texture);
            }
        );
    }
}
