using System.IO;
using Core.Extension;
using Engine.Promises;

namespace Core.Utilities;

public static partial class VersionHandler
{
    public static List<VersionedVideo> BufferedVideos { get; } = [];

    public static Promise<string> GetVideo(string name) => AsPromise<string>(name, GetVideo);

    public static void GetVideo(string name, Action<string?>? callback) =>
        Request(BufferedVideos, new VersionedVideo(name, App.State.Language, callback), callback, GetVideo);

    public static void GetVideo(VersionedVideo resource) =>
        Resolve(resource, StreamVideo, GetVideoFromDisk, Refuse);

    /// <summary>Calls back when the download has ended, and not at all when there is nothing to download.</summary>
    public static void CacheVideo(string name, string? language, Action? onComplete)
    {
        var resource = new VersionedVideo(name, language, null);
        if (TakeServerEntry(resource) && ShouldDownloadResource(name))
            DownloadVideo(resource, onComplete);
    }

    /// <param name="onComplete">Gets the cache path, empty for a video that the server does not list, and the answer.</param>
    public static bool IsVideoCached(string name, string? language, Action<string, bool>? onComplete)
    {
        var resource = new VersionedVideo(name, language, null);
        var path = TakeServerEntry(resource) ? CachePath(resource.VersionPath) : null;
        var isCached = File.Exists(path);
        LogVerbose($"Checking cache for Video: {path}");
        LogVerbose(isCached ? "Cache found" : "No cache found");
        onComplete?.Invoke(path ?? "", isCached);
        return isCached;
    }

    /// <summary>Delivers the path that a built-in copy would have.</summary>
    public static void GetVideoFromResources(VersionedVideo resource) =>
        resource.SetResource(BuiltInPath($"Videos/{resource.Name}", ".mp4", ".mpeg"));

    private static void GetVideoFromDisk(VersionedVideo resource, bool fallbackToWeb)
    {
        var path = FindCacheFile(resource);
        if (path is not null && new FileInfo(path).Length == 0)
        {
            PlatformLog.Warning(
                "File existed, but it seems to be empty. I will have to download from the web."
            );
            path = null;
        }

        if (path is null && fallbackToWeb)
            StreamVideo(resource);
        else
            resource.SetResource(path);
    }

    /// <summary>Answers with the address, so that playing need not wait for the cache.</summary>
    private static void StreamVideo(VersionedVideo resource)
    {
        if (!BufferedVideos.Exists(resource.IsSameRequest))
            DownloadVideo(resource, null);
        resource.SetResource(GetDownloadUrl(resource));
    }

    private static void DownloadVideo(VersionedVideo resource, Action? onComplete)
    {
        // Listed as a handle without callbacks, which no request joins: each gets the address at once.
        var running = new VersionedVideo(resource.Name, resource.Language, null);
        running.UpdateCallbacks();
        BufferedVideos.Add(running);
        Download(
            resource,
            "Download video: ",
            request =>
            {
                BufferedVideos.Remove(running);
                if (request.IsSuccessful() && Store(resource, request.ResponseBytes) is { } path)
                {
                    PlatformLog.Message($"Save video to {path}");
                    PlatformLog.Message($"Updated local version video to {path}");
                }
                LogVerbose($"Video downloaded: {resource.Name}");
                onComplete?.Invoke();
            }
        );
    }
}
