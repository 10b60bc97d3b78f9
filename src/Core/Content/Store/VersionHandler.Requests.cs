using System.Linq;
using Engine.Promises;
using Engine.Web;

namespace Core.Utilities;

public static partial class VersionHandler
{
    // There is no limit on the whole download: a slow line must still get its files.
    private const int SilenceSeconds = 15;

    private static readonly List<VersionedDownload> AllDownloads = [];

    public static int CurrentDownloadCount => AllDownloads.Count;

    /// <summary>The mean progress of the running downloads; 100 when there is none.</summary>
    public static int CurrentDownloadPercent =>
        AllDownloads.Count == 0
            ? 100
            : (int)(AllDownloads.Average(download => download.WebRequest.Progress) * 100);

    /// <summary>The query makes each version a new address for any cache on the way.</summary>
    public static string GetDownloadUrl(VersionedResource resource) =>
        FormattableString.Invariant($"{GetBaseUrl()}{resource.VersionPath}?version={resource.VersionNumber}");

    internal static Promise<T> AsPromise<T>(string name, Action<string, Action<T?>> request)
        where T : class =>
        new(
            (resolve, reject) =>
                request(
                    name,
                    value =>
                    {
                        if (value is null)
                            reject(new MissingResourceException(name));
                        else
                            resolve(value);
                    }
                )
        );

    /// <summary>Joins an equal request that is held or being downloaded; otherwise holds or resolves the new one.</summary>
    private static void Request<THandle, T>(
        List<THandle> held,
        THandle resource,
        Action<T?>? callback,
        Action<THandle> resolve
    )
        where THandle : VersionedResource<T>
        where T : class
    {
        if (held.Find(other => other.IsSameRequest(resource) && other.IsPending()) is { } earlier)
            earlier.AddCallback(callback);
        else if (holdsRequests)
            held.Add(resource);
        else
            resolve(resource);
    }

    /// <param name="fromDisk">Takes whether it may download a file that it does not find.</param>
    private static void Resolve<THandle>(
        THandle resource,
        Action<THandle> download,
        Action<THandle, bool> fromDisk,
        Action<THandle> refuse
    )
        where THandle : VersionedResource
    {
        if (!TakeServerEntry(resource))
            fromDisk(resource, false);
        else if (CachePath(resource.VersionPath) is null)
            refuse(resource);
        else if (ShouldDownloadResource(resource.Name))
            download(resource);
        else
            fromDisk(resource, !ShouldNeverDownload);
    }

    private static bool TakeServerEntry(VersionedResource resource)
    {
        if (FindServerResource(resource) is not { } entry)
            return false;
        (resource.VersionPath, resource.VersionNumber) = (entry.Path, entry.VersionNumber);
        return true;
    }

    private static void WarnIfUnlisted(VersionedResource resource)
    {
        if (FindServerResource(resource) is null)
            PlatformLog.Warning(
                $"Resource '{resource.Name}' not defined in 'versions', attempt load from disk."
            );
    }

    /// <summary>Lists the download as running until it ends, however that is, and then hands it on.</summary>
    private static void Download(VersionedResource resource, string logPrefix, Action<WebRequest> whenEnded)
    {
        var request = WebRequest.Get(GetDownloadUrl(resource));
        request.SilenceSeconds = SilenceSeconds;
        var download = new VersionedDownload(resource, request);
        AllDownloads.Add(download);
        LogVerbose(logPrefix + request.Url);

        request.Completed += () =>
        {
            AllDownloads.Remove(download);
            whenEnded(request);
        };
        request.Send();
    }

    /// <summary>Delivers a value that the store does not keep.</summary>
    private static void HandOver<T>(VersionedResource<T> resource, T? value)
        where T : class
    {
        resource.SetResource(value);
        resource.Resource = null;
    }

    private static void Refuse<T>(VersionedResource<T> resource)
        where T : class => resource.SetResource(null);

    /// <summary>Delivers what a cache file decodes to, or null when it is damaged.</summary>
    private static void HandOverCached<T>(VersionedResource<T> resource, Func<Promise<T>> load)
        where T : Asset
    {
        if (!resource.HasReceiver)
        {
            Refuse(resource);
            return;
        }

        load()
            .Done(
                asset =>
                {
                    asset.Name = resource.Name;
                    HandOver(resource, asset);
                },
                error =>
                {
                    PlatformLog.Error(error.Message);
                    Distrust(resource.Name);
                    Refuse(resource);
                }
            );
    }
}
