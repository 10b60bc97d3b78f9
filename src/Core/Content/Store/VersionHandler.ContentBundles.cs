/*
 * Gets content bundles by name, without regard to a language. A bundle is loaded only from a cache
 * file, so a download is first stored and then read back through the disk path.
 * BufferedContentBundles holds the waiting and downloading handles that equal requests join.
 */
using Core.Extension;
using Engine.Promises;
using Engine.Resources;

namespace Core.Utilities;

public static partial class VersionHandler
{
    public static List<VersionedContentBundle> BufferedContentBundles { get; } = [];

    public static Promise<ContentBundle> GetContentBundle(string name) =>
        AsPromise<ContentBundle>(name, GetContentBundle);

    public static void GetContentBundle(string name, Action<ContentBundle?>? callback) =>
        Request(
            BufferedContentBundles,
            new VersionedContentBundle(name, callback),
            callback,
            GetContentBundle
        );

    public static void GetContentBundle(VersionedContentBundle resource)
    {
        WarnIfUnlisted(resource);
        Resolve(resource, DownloadContentBundle, DownloadContentBundleFromDisk, Refuse);
    }

    private static void DownloadContentBundleFromDisk(VersionedContentBundle resource, bool fallbackToWeb)
    {
        var path = FindCacheFile(resource);
        // A missing file and one that fails to load both leave null here, so either leads to a
        // download where that is allowed.
        var bundle = path is null ? null : ContentBundle.Load(path);
        if (path is not null && bundle is null)
            PlatformLog.Message("Failed to load ContentBundle!");

        if (bundle is null && fallbackToWeb)
            DownloadContentBundle(resource);
        else
            HandOver(resource, bundle);
    }

    private static void DownloadContentBundle(VersionedContentBundle resource)
    {
        BufferedContentBundles.Add(resource);
        Download(
            resource,
            "Download versioned content-bundle: ",
            request =>
            {
                BufferedContentBundles.Remove(resource);
                // An empty answer or a failed write gives no path to load from, so the request is
                // refused although the download itself succeeded.
                var isStored = request.IsSuccessful() && Store(resource, request.ResponseBytes) is not null;
                // Passing false ends the chain: a stored file that does not load is answered with
                // null instead of being downloaded again and again.
                if (isStored && resource.HasReceiver)
                    DownloadContentBundleFromDisk(resource, fallbackToWeb: false);
                else
                    Refuse(resource);
            }
        );
    }
}
