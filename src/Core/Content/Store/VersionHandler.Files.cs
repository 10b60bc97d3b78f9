using System.IO;
using Engine.Storage;

namespace Core.Utilities;

public static partial class VersionHandler
{
    /// <summary>The paths whose failed write has been logged: a file that is wanted often would fill the log.</summary>
    private static readonly List<string> Unwritable = [];

    private static readonly Dictionary<string, string> CachePaths = [];
    private static string? cacheFolder;
    private static (string? Root, string? Company, string? Module) cacheFolderOf;

    private static string LocalListPath => DataFolder.PathOf(GetDataPath(ListFileName));

    /// <summary>Where a file lies below the data folder, and below the content root.</summary>
    public static string GetDataPath(string? versionPath) =>
        $"{App.Info.ClientCompanyName}/{App.Info.ModuleName}/{versionPath}";

    /// <summary>Where a file's built-in copy lies.</summary>
    public static string GetResourcePath(string versionPath) => $"{App.Info.ModuleName}/{versionPath}";

    private static string BuiltInPath(string versionPath, string extension, string otherExtension) =>
        GetResourcePath(versionPath).Replace(extension, "").Replace(otherExtension, "");

    /// <summary>Null, after an error, for a path that leads out of the cache folder: version lists come from outside.</summary>
    private static string? CachePath(string? versionPath)
    {
        var folder = CacheFolder();
        // Asked for every file that the course serves, again and again: each path is worked out once.
        if (versionPath is not null && CachePaths.TryGetValue(versionPath, out var known))
            return known;
        var path = Path.GetFullPath(folder + versionPath?.Replace('\\', '/'));
        if (path.Length > folder.Length && path.StartsWith(folder, StringComparison.Ordinal))
        {
            if (versionPath is not null)
                CachePaths[versionPath] = path;
            return path;
        }

        PlatformLog.Error($"Refusing the content path '{versionPath}', which is outside the cache folder.");
        return null;
    }

    /// <summary>The full path of the cache folder, which the paths in <see cref="CachePaths"/> lie in.</summary>
    private static string CacheFolder()
    {
        var (root, company, module) = (DataFolder.Root, App.Info.ClientCompanyName, App.Info.ModuleName);
        if (
            cacheFolder is null
            || root != cacheFolderOf.Root
            || company != cacheFolderOf.Company
            || module != cacheFolderOf.Module
        )
        {
            CachePaths.Clear();
            cacheFolderOf = (root, company, module);
            cacheFolder = Path.GetFullPath(DataFolder.PathOf(GetDataPath("")));
        }
        return cacheFolder;
    }

    private static string? FindCacheFile(VersionedResource resource) =>
        GetLocalVersionedResource(resource.Name) is { } held
        && CachePath(held.Path) is { } path
        && File.Exists(path)
            ? path
            : null;

    private static string? ReadCacheText(string path)
    {
        try
        {
            return File.ReadAllText(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            PlatformLog.Error($"Could not read {path}: {exception.Message}");
            return null;
        }
    }

    /// <summary>Writes a downloaded file and records its version. Null when it is empty or could not be written.</summary>
    private static string? Store(VersionedResource resource, byte[] content)
    {
        if (
            content.Length == 0
            || CachePath(resource.VersionPath) is not { } path
            || !TryWrite(path, target => AtomicFile.WriteBytes(target, content))
        )
            return null;

        UpdateLocalVersion(resource.Name, resource.Language);
        return path;
    }

    private static bool TryWrite(string path, Action<string> write)
    {
        try
        {
            write(path);
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            if (Unwritable.Contains(path))
                return false;
            Unwritable.Add(path);
            var reason = Directory.Exists(path) ? "a folder of that name is in the way" : exception.Message;
            var consequence =
                path == LocalListPath
                    ? " Without the list of the files on this device, each start downloads the whole course again."
                    : " The file is downloaded again each time it is wanted.";
            PlatformLog.Error($"Could not write {path}: {reason}.{consequence}");
            return false;
        }
    }
}
