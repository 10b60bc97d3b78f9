using System.IO;
using System.Linq;
using Engine.Storage;

namespace Training.Scenarios.Offline;

/// <summary>
/// Names a running copy of the game, so that another copy on the same data folder can tell whether the copy named in
/// a record still runs. The name is drawn at random, and the copy holds a lock on a file of that name in the data
/// folder for as long as it runs: the system drops such a lock when a process ends, however it ends, so every process
/// sees alike whether the copy runs, and no clock takes part.
/// </summary>
public static class GameCopy
{
    /// <summary>The folder in the data folder that holds one file for each copy that runs or did not clean up.</summary>
    public const string FolderName = "Copies";

    private const string Extension = ".running";
    private const string NameFormat = "N";
    private const int HoldAttempts = 3;

    private static Held? held;

    static GameCopy() => ProcessState.OnReset(Release);

    /// <summary>This copy's name, under which it claims what it sends.</summary>
    public static string This => Hold().Name;

    /// <summary>
    /// Whether the copy of that name still runs. A name of another form names none: earlier versions named a copy by a
    /// figure that each process worked out for itself. A file that cannot be looked at is taken for a copy that runs,
    /// as its claim then holds and nothing is sent twice.
    /// </summary>
    public static bool IsRunning(string name)
    {
        if (held is { } mine && mine.Name == name)
            return true;
        if (!Guid.TryParseExact(name, NameFormat, out _))
            return false;
        var path = PathOf(DataFolder.Root, name);
        FileStream gone;
        try
        {
            gone = Open(path, FileMode.Open);
        }
        catch (Exception failure) when (failure is FileNotFoundException or DirectoryNotFoundException)
        {
            return false;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return true;
        }
        using (gone)
            // Deleted before the lock goes, so that no copy ever meets the file unlocked.
            Remove(path);
        return false;
    }

    /// <summary>Claims the name in the data folder now in use, first in the folder and after a host moved it.</summary>
    private static Held Hold()
    {
        var folder = DataFolder.Root;
        if (held is { } current && current.Folder == folder)
            return current;
        Release();
        var name = Guid.NewGuid().ToString(NameFormat);
        var path = PathOf(folder, name);
        FileStream? claim = null;
        Exception? failed = null;
        for (var attempt = 1; claim is null && attempt <= HoldAttempts; attempt++)
        {
            try
            {
                Directory.CreateDirectory(Path.Combine(folder, FolderName));
                var opened = Open(path, FileMode.OpenOrCreate);
                // Another copy cleaning up may have taken the new file for a gone copy's before this one locked it:
                // a lock on a file that no longer has its name would claim nothing.
                if (File.Exists(path))
                    claim = opened;
                else
                    opened.Dispose();
            }
            // Perhaps held for that moment by a copy that cleans up: tried again, and told below if it stays so.
            catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
            {
                failed = failure;
            }
        }
        if (claim is null)
            PlatformLog.Warning(
                $"This copy of the game cannot mark itself as running in {folder}, so another copy may send what it claims: {failed?.Message}"
            );
        held = new(folder, name, claim);
        if (claim is not null)
            CleanUp(folder);
        return held;
    }

    /// <summary>Takes away the files of copies that have gone without cleaning up.</summary>
    private static void CleanUp(string folder)
    {
        var others = Directory
            .EnumerateFiles(Path.Combine(folder, FolderName), "*" + Extension)
            .Select(file => Path.GetFileNameWithoutExtension(file.AsSpan()).ToString())
            .Where(name => name != held?.Name)
            .ToList();
        foreach (var name in others)
            IsRunning(name);
    }

    private static void Release()
    {
        if (held is not { } ending)
            return;
        held = null;
        if (ending.Claim is not { } claim)
            return;
        // Removed while still locked; what cannot be removed the next copy to clean up takes.
        Remove(PathOf(ending.Folder, ending.Name));
        claim.Dispose();
    }

    /// <summary>Opens the file locked against every other opening, in this process or another, until disposed.</summary>
    private static FileStream Open(string path, FileMode mode)
    {
        var options = new FileStreamOptions
        {
            Mode = mode,
            Access = mode == FileMode.Open ? FileAccess.Read : FileAccess.ReadWrite,
            Share = FileShare.None,
        };
        if (mode != FileMode.Open && !OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        return new FileStream(path, options);
    }

    private static void Remove(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            PlatformLog.Warning(
                $"The mark of a copy of the game that has ended stays in {path}: {failure.Message}"
            );
        }
    }

    private static string PathOf(string folder, string name) =>
        Path.Combine(folder, FolderName, name + Extension);

    private sealed record Held(string Folder, string Name, FileStream? Claim);
}
