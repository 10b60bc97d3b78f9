/*
 * Works out which media and content bundles have to be fetched before the next scene.
 * DetermineNumberOfDownloads empties the queues, lets each Cache method collect names from its own
 * source, and then stores the total. Every name passes through Offer, which decides whether it
 * enters a queue. The course data has to be loaded beforehand, because the sources are read as
 * they stand at that moment.
 */
using System.Linq;
using Core;
using Core.DialogModule;
using Core.Minigames;
using Core.Utilities;
using Engine.Platform;
using Scenarios.Models;

public sealed partial class VersionedResourceCache
{
    private readonly List<string> downloadTextureQueue = [];
    private readonly List<string> downloadVideoQueue = [];
    private readonly List<string> downloadAudioQueue = [];
    private readonly List<string> downloadContentBundleQueue = [];
    /// <summary>
    /// Holds every configured bundle, even one that needs no download, since Finish loads them all.
    /// The download queue has only those still to be fetched.
    /// </summary>
    private readonly List<string> contentBundles = [];
    /// <summary>
    /// Fixed once the queues are filled, and used as the divisor of the progress. Emptying a queue
    /// later doesn't change it.
    /// </summary>
    private int numberOfItemsToDownload;

    /// <summary>
    /// Bundles are named per platform: "shop" becomes "shop_x64" in a 64-bit Windows process and
    /// "shop_x86" in a 32-bit one, so the process counts and not the system. An unlisted platform
    /// throws.
    /// </summary>
    public static string GetBundleNameWithPlatformPostfix(string bundleName) =>
        bundleName
        + Application.Platform switch
        {
            PlatformKind.MacOS => "_osx",
            PlatformKind.Windows => Environment.Is64BitProcess ? "_x64" : "_x86",
            PlatformKind.Linux => "_linux",
            PlatformKind.IPhone => "_ios",
            PlatformKind.Android => "_android",
            PlatformKind.Web => "_webgl",
            _ => throw new PlatformNotSupportedException(
                "Couldn't resolve content bundle type! Unknown platform!"
            ),
        };

    public void DetermineNumberOfDownloads()
    {
        // The array refers to the same lists as the fields, so clearing and summing through it
        // acts on the real queues.
        List<string>[] queues =
        [
            downloadTextureQueue,
            downloadVideoQueue,
            downloadAudioQueue,
            downloadContentBundleQueue,
        ];
        // Without this, a second call would keep names left from the first and count them again.
        Array.ForEach(queues, queue => queue.Clear());
        contentBundles.Clear();

        CacheWikiArticles();
        CacheScenarios();
        CacheMinigameResources();
        CacheDialogueSounds();
        CacheContentBundles();
        numberOfItemsToDownload = queues.Sum(queue => queue.Count);

        PlatformLog.Warning($"Videos: {downloadVideoQueue.Count}");
        PlatformLog.Warning($"AudioClips: {downloadAudioQueue.Count}");
        PlatformLog.Warning($"Textures: {downloadTextureQueue.Count}");
        PlatformLog.Warning($"ContentBundles: {downloadContentBundleQueue.Count}");
        PlatformLog.Warning($"Total: {numberOfItemsToDownload}");
    }

    public void CacheWikiArticles()
    {
        // Elements other than images and videos add nothing.
        foreach (var element in Wiki.Data.SelectMany(article => article.Elements))
        {
            if (element is WikiElementImage image)
                AddImageToDownloads(image.ImageName);
            else if (element is WikiElementVideo video)
                AddVideoToDownloads(video.VideoName);
        }
    }

    public void CacheScenarios()
    {
        // With no scenario data loaded, the loop runs over an empty list.
        foreach (var scenario in ScenarioData.Data?.Scenarios ?? [])
            AddImageToDownloads(scenario.Image);
    }

    public void CacheMinigameResources()
    {
        foreach (var resource in Minigame.Resources ?? [])
        {
            if (resource.Type == VersionHandler.VersionType.Image)
                AddImageToDownloads(resource.VersionName);
            else if (resource.Type == VersionHandler.VersionType.Sound)
                AddAudioToDownloads(resource.VersionName);
            else if (resource.Type == VersionHandler.VersionType.Video)
                AddVideoToDownloads(resource.VersionName);
        }
    }

    public void CacheDialogueSounds()
    {
        foreach (var node in Dialogs.All.SelectMany(dialog => dialog.GetAllNodes()))
            AddAudioToDownloads(node.GetAudioFilename());
    }

    public void CacheContentBundles()
    {
        // "shop, ,bar" yields "shop" and "bar". A missing setting yields no names, and then the
        // platform isn't looked up either.
        var names = Settings
            .GetValueOr("Bundles", "")
            .Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
        foreach (var name in names.Select(GetBundleNameWithPlatformPostfix))
        {
            // Recorded before the download check, so that a bundle already up to date is still
            // loaded in Finish.
            contentBundles.Add(name);
            AddContentBundleToDownloads(name);
        }
    }

    public void AddImageToDownloads(string? imageName) => Offer(downloadTextureQueue, imageName);

    public void AddVideoToDownloads(string? videoName) => Offer(downloadVideoQueue, videoName);

    public void AddAudioToDownloads(string? audioName) => Offer(downloadAudioQueue, audioName);

    public void AddContentBundleToDownloads(string? name) => Offer(downloadContentBundleQueue, name);

    /// <summary>
    /// A name is queued only if it isn't empty, VersionHandler wants it downloaded, and this queue
    /// doesn't hold it yet. An image used by two articles is thus fetched and counted once. Names
    /// keep the order in which they were first offered.
    /// </summary>
    private static void Offer(List<string> queue, string? name)
    {
        if (
            !string.IsNullOrEmpty(name)
            && VersionHandler.ShouldDownloadResource(name)
            && !queue.Contains(name)
        )
            queue.Add(name);
    }
}
