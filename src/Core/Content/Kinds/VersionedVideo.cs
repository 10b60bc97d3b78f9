using Engine.Promises;

namespace Core.Utilities;

/// <summary>Gets where a video of the course can be played from: its cache file, or its address while that is fetched.</summary>
public sealed class VersionedVideo(string name, string? language, Action<string?>? callback)
    : VersionedResource<string>(name, language, callback)
{
    public static void Get(string name, Action<string?>? callback) => VersionHandler.GetVideo(name, callback);

    public static Promise<string> Get(string name) => VersionHandler.GetVideo(name);

    public static void Cache(string name) => VersionHandler.GetVideo(name, null);

    /// <summary>Calls back only when there was something to download.</summary>
    public static void Cache(string name, Action? onComplete) =>
        VersionHandler.CacheVideo(name, App.State.Language, onComplete);

    public static bool IsCached(string name, Action<string, bool>? onComplete = null) =>
        VersionHandler.IsVideoCached(name, App.State.Language, onComplete);
}
