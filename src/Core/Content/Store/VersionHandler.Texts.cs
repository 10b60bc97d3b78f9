/*
 * Delivers texts by name and language from memory, the cache folder, the built-in resources or the
 * server. With ShouldCacheText on, a handle enters CachedTexts before it is resolved, so that
 * later requests join it while it is pending and read its text afterwards. Only texts from a cache
 * file or a download stay there; built-in, empty and failed ones are taken out again.
 * BufferedTexts serves requests that wait while the store holds them.
 */
using Core.Extension;
using Engine.Promises;
using Engine.Resources;

namespace Core.Utilities;

public static partial class VersionHandler
{
    public static List<VersionedText> BufferedTexts { get; } = [];

    /// <summary>The texts that are in memory or on their way there.</summary>
    public static List<VersionedText> CachedTexts { get; } = [];

    /// <summary>Switching it off also empties the memory cache.</summary>
    public static bool ShouldCacheText
    {
        get;
        set
        {
            field = value;
            // A download under way still answers its callbacks, because its closure holds the
            // handle.
            if (!value)
                CachedTexts.Clear();
        }
    } = true;

    public static Promise<string> GetText(string name) => AsPromise<string>(name, GetText);

    public static void GetText(string name, Action<string?>? callback)
    {
        var resource = new VersionedText(name, App.State.Language, callback);
        // Memory is searched first, and a finished handle answers before this method returns.
        // Request sees only texts that are not in memory.
        if (CachedTexts.Find(resource.IsSameRequest) is not { } cached)
            Request(BufferedTexts, resource, callback, GetText);
        else if (cached.IsPending())
            cached.AddCallback(callback);
        else
            callback?.Invoke(cached.Resource);
    }

    public static void GetText(VersionedText resource)
    {
        // This must come before Resolve, which may finish at once: DeliverUncached could not
        // remove a handle that was added after it.
        if (ShouldCacheText)
            CachedTexts.Add(resource);
        WarnIfUnlisted(resource);
        Resolve(resource, DownloadText, GetTextFromDisk, refused => DeliverUncached(refused, null));
    }

    private static void GetTextFromDisk(VersionedText resource, bool fallbackToWeb)
    {
        // An empty or unreadable cache file counts as missing. SetResource is called directly,
        // since HandOver would clear the text that CachedTexts is to keep.
        if (FindCacheFile(resource) is { } path && ReadCacheText(path) is { Length: > 0 } cached)
            resource.SetResource(cached);
        else if (GetTextFromResources(resource) is { } builtIn)
        {
            LogVerbose(
                $"Got text from resources: {resource.Name}(fallbackToWeb: {fallbackToWeb})\n{builtIn}"
            );
            DeliverUncached(resource, builtIn);
        }
        else if (fallbackToWeb)
        {
            if (DebugLevel.Allow(DebugLevel.Warning))
                PlatformLog.Warning($"Resource {resource.Name} not embedded, attempting to download.");
            DownloadText(resource);
        }
        else
            DeliverUncached(resource, null);
    }

    private static string? GetTextFromResources(VersionedText resource)
    {
        var path = BuiltInPath($"Texts/{resource.Name}", ".xml", ".json");
        LogVerbose($"Loading resource {resource.Name} as text-asset from resources: {path}");
        return BuiltInResources.FindText(path);
    }

    private static void DownloadText(VersionedText resource) =>
        Download(
            resource,
            "Download versioned text: ",
            request =>
            {
                var text = request.IsSuccessful() ? request.ResponseText : null;
                if (string.IsNullOrEmpty(text))
                {
                    // A failed download gives null, an empty answer an empty text. Neither is
                    // stored, and the promise form rejects only the null.
                    DeliverUncached(resource, text);
                    return;
                }
                Store(resource, request.ResponseBytes);
                resource.SetResource(text);
            }
        );

    private static void DeliverUncached(VersionedText resource, string? text)
    {
        // HandOver clears the handle's text, so a handle left in the list would have nothing to
        // give to later requests.
        CachedTexts.Remove(resource);
        HandOver(resource, text);
    }
}
