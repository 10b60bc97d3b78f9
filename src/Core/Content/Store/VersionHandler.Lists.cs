using Core.Serialization;
using Engine.Storage;

namespace Core.Utilities;

public static partial class VersionHandler
{
    /// <summary>Whether the entry has that name and suits the language and the build target.</summary>
    public static bool IsVersion(string resourceName, string? language, ResourceVersion version) =>
        version.Name == resourceName
        && (language is null || version.Language is null || version.Language == language)
        && version.BuildTarget is ContentBundleBuildTarget.None or BuildTarget;

    public static ResourceVersion? FindServerResource(VersionedResource resource) =>
        FindEntry(serverVersions, resource.Name, resource.Language);

    public static ResourceVersion? GetServerVersionedResource(string resourceName) =>
        FindEntry(serverVersions, resourceName, App.State.Language);

    public static ResourceVersion? GetLocalVersionedResource(string resourceName) =>
        FindEntry(localVersions, resourceName, App.State.Language);

    /// <summary>An exact match only.</summary>
    public static ResourceVersion? GetServerResource(string resourceName, string? language) =>
        serverVersions?.Find(version => IsVersion(resourceName, language, version));

    /// <summary>The server's first entry of that name, whatever its language and target.</summary>
    public static ResourceVersion? GetQuorvelVersion(string resourceName) =>
        serverVersions?.GetVersion(resourceName);

    /// <summary>0 when the name is not listed.</summary>
    public static int GetVersion(Versions? versions, string resourceName, string? language) =>
        FindEntry(versions, resourceName, language)?.VersionNumber ?? 0;

    public static int GetServerVersion(string resourceName, string? language) =>
        GetVersion(serverVersions, resourceName, language);

    public static int GetLocalVersion(string resourceName, string? language) =>
        GetVersion(localVersions, resourceName, language);

    public static bool ShouldDownloadResource(string resourceName) =>
        !ShouldNeverDownload
        && GetServerVersionedResource(resourceName) is { } offered
        && (
            GetLocalVersionedResource(resourceName) is not { } held
            || held.Language != offered.Language
            || held.VersionNumber != offered.VersionNumber
        );

    /// <summary>Records that the device now holds the server's file for that name and language.</summary>
    public static void UpdateLocalVersion(string resourceName, string? language)
    {
        if (FindEntry(serverVersions, resourceName, language) is { } downloaded)
        {
            localVersions?.RemoveAll(version => version.Name == resourceName);
            localVersions?.Add(downloaded);
        }
        SaveVersions();
    }

    public static void SaveVersions() =>
        TryWrite(
            LocalListPath,
            path => AtomicFile.WriteText(path, XmlConverter.Serialize(localVersions ?? []))
        );

    /// <summary>Empties the device's list in memory only.</summary>
    public static void ClearLocalVersions() => localVersions?.Clear();

    /// <summary>Has a file that turned out unusable downloaded again, instead of served for as long as its version stays.</summary>
    /// <returns>Whether the file dates from an earlier run, so that it may have been damaged on the device.</returns>
    internal static bool Distrust(string resourceName)
    {
        CachedTexts.RemoveAll(handle => handle.Name == resourceName && !handle.IsPending());
        // Without a server entry nothing could replace the file.
        if (
            GetQuorvelVersion(resourceName) is null
            || GetLocalVersionedResource(resourceName) is not { } held
        )
            return false;

        localVersions?.RemoveAll(version => version.Name == resourceName);
        SaveVersions();
        // A download puts the server's own entry into the device's list.
        return serverVersions?.Contains(held) != true;
    }

    private static ResourceVersion? FindEntry(Versions? versions, string resourceName, string? language) =>
        versions?.Find(version => IsVersion(resourceName, language, version))
        ?? versions?.GetVersion(resourceName);
}
