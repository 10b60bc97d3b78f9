/*
 * Finds an audio clip by name and language and delivers it, or null, to the callbacks of its
 * handle. A request joins an equal pending one in BufferedAudioClips or waits there while requests
 * are held; otherwise Resolve picks the disk path or a download. A download keeps its handle in
 * that list until it ends, so that equal requests share it. MP3 clips come only from the built-in
 * resources, not from the cache or the web.
 */
using Core.Extension;
using Engine.Audio;
using Engine.Promises;
using Engine.Resources;

namespace Core.Utilities;

public static partial class VersionHandler
{
    public static List<VersionedAudioClip> BufferedAudioClips { get; } = [];

    public static Promise<AudioClip> GetAudioClip(string name) => AsPromise<AudioClip>(name, GetAudioClip);

    public static void GetAudioClip(string audioName, Action<AudioClip?>? callback) =>
        Request(
            BufferedAudioClips,
            new VersionedAudioClip(audioName, App.State.Language, callback),
            callback,
            GetAudioClip
        );

    public static void GetAudioClip(VersionedAudioClip resource) =>
        Resolve(resource, DownloadAudioClip, GetAudioFromDisk, Refuse);

    private static void GetAudioFromDisk(VersionedAudioClip resource, bool fallbackToWeb)
    {
        // A cached MP3 is passed over, which leaves the built-in copy as the next choice.
        if (FindCacheFile(resource) is { } path && !IsMp3(path))
        {
            LogVerbose($"Get audioclip from disk: {path}");
            DownloadAudioClipFromDisk(resource, path);
        }
        else if (GetAudioClipFromResources(resource) is { } builtIn)
            HandOver(resource, builtIn);
        else if (fallbackToWeb)
            DownloadAudioClip(resource);
        else
            Refuse(resource);
    }

    private static void DownloadAudioClipFromDisk(VersionedAudioClip resource, string file) =>
        HandOverCached(resource, () => ResourceLoader.LoadAudioClip(file));

    private static AudioClip? GetAudioClipFromResources(VersionedAudioClip resource)
    {
        // For "intro.ogg" in "de" the path ends in Sounds/de/intro, without a language in
        // Sounds/intro. A clip missing from its language folder is not looked for in the plain
        // one.
        var folder = string.IsNullOrEmpty(resource.Language) ? "Sounds" : $"Sounds/{resource.Language}";
        var path = BuiltInPath($"{folder}/{resource.Name}", ".mp3", ".ogg");
        var clip = BuiltInResources.Find<AudioClip>(path);
        LogVerbose($"Get audioclip from resources: {path} {clip}");
        return clip;
    }

    private static void DownloadAudioClip(VersionedAudioClip resource)
    {
        if (IsMp3(resource.VersionPath))
        {
            HandOver(resource, GetAudioClipFromResources(resource));
            return;
        }

        BufferedAudioClips.Add(resource);
        PlatformLog.Message($"Getting audioclip: {GetDownloadUrl(resource)}");
        Download(
            resource,
            "Download audioclip: ",
            request =>
            {
                // A clip that nobody waits for is stored without being decoded. One that fails to
                // decode is not stored, so it cannot become the device's copy.
                if (!request.IsSuccessful())
                    End(null);
                else if (!resource.HasReceiver)
                    Keep(null);
                else
                    ResourceLoader.DecodeAudioClip(request).Done(Keep, _ => End(null));

                void Keep(AudioClip? clip)
                {
                    Store(resource, request.ResponseBytes);
                    End(clip);
                }
            }
        );

        void End(AudioClip? clip)
        {
            // The handle leaves the list before its callbacks run, so a request made from a
            // callback starts afresh instead of joining this one.
            BufferedAudioClips.Remove(resource);
            clip?.Name = resource.Name;
            HandOver(resource, clip);
        }
    }

    /// <summary>There is no decoder for these, so only a built-in copy can stand in.</summary>
    private static bool IsMp3(string path) => path.EndsWith(".mp3", StringComparison.OrdinalIgnoreCase);
}
