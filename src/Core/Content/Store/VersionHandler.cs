using System.Collections;
using System.IO;
using Core.Backend;
using Core.Events;
using Core.Extension;
using Core.Serialization;
using Engine.Resources;
using Engine.Routines;
using Engine.Web;

namespace Core.Utilities;

/// <summary>
/// The cache behind every file of the course. It compares the server's version list with the device's, downloads
/// what differs, and serves the rest from the cache folder or the built-in copies. Requests are held until the
/// lists are loaded, which happens once per run.
/// </summary>
public static partial class VersionHandler
{
    public const ContentBundleBuildTarget BuildTarget = ContentBundleBuildTarget.Windows;
    public const bool IsWebPlayer = false;

    private const string ListName = "Versions";
    private const string ListFileName = $"{ListName}.xml";
    private const int ListTimeoutSeconds = 30;

    private static Versions? serverVersions;
    private static Versions? localVersions;
    private static InterfacedEngineEvent versionsFetched = new();
    private static bool holdsRequests = true;

    static VersionHandler() => ProcessState.OnReset(Reset);

    /// <summary>The kinds of file that content can list.</summary>
    public enum VersionType
    {
        None,
        Bundle,
        Image,
        Sound,
        XML,
        Video,
        Executable,
        Zip,
        Binary,
        ContentBundle,
    }

    public static bool HasFetchedVersions { get; private set; }

    public static IEngineEvent VersionsFetched => versionsFetched;

    public static bool ShouldNeverDownload { get; set; }

    public static DebugLevel DebugLevel => App.DebugLevel;

    public static void SelfInit() => Execute.Routine(LoadVersions());

    private static IEnumerator LoadVersions()
    {
        yield return Wait.Until(() => App.State.HasCheckedInternetReachability);

        if (!ReadLocalVersions() && App.State.IsOffline)
        {
            // A first start without a connection: answer from what is built in, and load when one turns up.
            PlatformLog.Error(Log.Class(typeof(VersionHandler), "Offline and no 'local versions'."));
            ReleaseHeldRequests();
            yield return Wait.While(() => App.State.IsOffline);
            holdsRequests = true;
        }

        if (App.State.IsOffline)
            PlatformLog.Warning(Log.Class(typeof(VersionHandler), "Operating with no 'server versions'."));
        else
        {
            var request = WebRequest.Get(GetBaseUrl() + ListFileName);
            request.TimeoutSeconds = ListTimeoutSeconds;
            yield return request.Send();
            serverVersions = ReadServerVersions(request);
        }
        serverVersions ??= [];
        OnVersionsLoaded();
    }

    /// <summary>Reads the device's list, or the built-in one while the device has none. False when neither gives a list.</summary>
    public static bool ReadLocalVersions()
    {
        var list =
            (File.Exists(LocalListPath) ? ParseList(ReadCacheText(LocalListPath)) : null)
            ?? ParseList(BuiltInResources.FindText(GetResourcePath(ListName)));
        localVersions = list ?? [];
        return list is not null;
    }

    private static Versions? ReadServerVersions(WebRequest request)
    {
        if (
            request.IsSuccessful()
            && (request.ResponseText == "" ? [] : ParseList(request.ResponseText)) is { } list
        )
        {
            PlatformLog.Message(
                Log.Message(
                    typeof(VersionHandler),
                    $"'Versions' downloaded from server, origin: {request.Url}"
                )
            );
            return list;
        }
        PlatformLog.Error($"Failed to download 'versions' from server @ '{request.Url}");
        return null;
    }

    private static Versions? ParseList(string? text)
    {
        try
        {
            return XmlConverter.Deserialize<Versions>(text);
        }
        catch (InvalidOperationException exception)
        {
            PlatformLog.Warning($"A version list cannot be read: {exception.GetBaseException().Message}");
            return null;
        }
    }

    private static void OnVersionsLoaded()
    {
        HasFetchedVersions = true;
        PlatformLog.Message(Log.Message(typeof(VersionHandler), "Versions read".C(C.Yellow)));
        versionsFetched.Invoke();
        ReleaseHeldRequests();
    }

    private static void ReleaseHeldRequests()
    {
        Action[] releases =
        [
            TakeHeld(BufferedTextures, GetTexture),
            TakeHeld(BufferedAudioClips, GetAudioClip),
            TakeHeld(BufferedTexts, GetText),
            TakeHeld(BufferedVideos, GetVideo),
            TakeHeld(BufferedContentBundles, GetContentBundle),
        ];
        holdsRequests = false;
        foreach (var release in releases)
            release();
    }

    /// <summary>All lists are emptied before any is answered, because a callback may start a download that is listed there.</summary>
    private static Action TakeHeld<THandle>(List<THandle> held, Action<THandle> resolve)
    {
        List<THandle> handles = [.. held];
        held.Clear();
        return () => handles.ForEach(resolve);
    }

    private static void Reset()
    {
        (serverVersions, localVersions, versionsFetched, holdsRequests) = (null, null, new(), true);
        (HasFetchedVersions, ShouldNeverDownload, ShouldCacheText) = (false, false, true);
        (cacheFolder, cacheFolderOf) = (null, default);
        CachePaths.Clear();
        IList[] lists =
        [
            AllDownloads,
            CachedTexts,
            BufferedTexts,
            BufferedTextures,
            BufferedAudioClips,
            BufferedVideos,
            BufferedContentBundles,
            Unwritable,
        ];
        foreach (var list in lists)
            list.Clear();
    }

    private static void LogVerbose(string line)
    {
        if (DebugLevel.Allow(DebugLevel.Verbose))
            PlatformLog.Message(line);
    }

    private static void LogVerbose(VerboseLine line)
    {
        if (line.IsWritten)
            PlatformLog.Message(line.ToStringAndClear());
    }

    /// <summary>The address of the course, ending with a slash.</summary>
    public static string GetBaseUrl() => API.DataStore.DataUrl + GetDataPath("");
}
