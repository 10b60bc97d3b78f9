using System.IO;
using System.Threading;

namespace PracticeServer.Storage;

/// <summary>
/// Tells the first server on a data folder from those that join it, so that only a server with the folder to
/// itself checks or sets aside files that another may be writing. Each server holds a shared lock on one file
/// while it runs; a server takes a second file's lock alone while it starts, so that no other can start between
/// its look and its own shared lock.
/// </summary>
internal sealed class FolderClaim : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);
    private static readonly TimeSpan Pause = TimeSpan.FromMilliseconds(50);

    private FileStream? starting;
    private FileStream? running;

    private FolderClaim(string folder)
    {
        starting = WaitForSole(Path.Combine(folder, "starting.lock"));
        if (starting is null)
            return;
        var alone = TryLock(Path.Combine(folder, "running.lock"), FileShare.None);
        IsAlone = alone is not null;
        alone?.Dispose();
        running = TryLock(Path.Combine(folder, "running.lock"), FileShare.ReadWrite);
    }

    /// <summary>No other server runs on the folder, nor starts until <see cref="Started"/>.</summary>
    public bool IsAlone { get; }

    /// <summary>Makes the folder, for its owner alone, and waits for a server that is starting there.</summary>
    public static FolderClaim Enter(string folder)
    {
        if (OperatingSystem.IsWindows())
            Directory.CreateDirectory(folder);
        else
            Directory.CreateDirectory(
                folder,
                UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute
            );
        return new(folder);
    }

    /// <summary>Lets the next server start.</summary>
    public void Started()
    {
        starting?.Dispose();
        starting = null;
    }

    public void Dispose()
    {
        Started();
        running?.Dispose();
        running = null;
    }

    /// <summary>Null when another server holds the file for longer than a start takes.</summary>
    private static FileStream? WaitForSole(string path)
    {
        var deadline = DateTime.UtcNow + Patience;
        while (true)
        {
            var sole = TryLock(path, FileShare.None);
            if (sole is not null || DateTime.UtcNow > deadline)
                return sole;
            Thread.Sleep(Pause);
        }
    }

    /// <summary>Sharing none takes the lock alone; sharing takes it alongside others that share.</summary>
    private static FileStream? TryLock(string path, FileShare share)
    {
        var options = new FileStreamOptions
        {
            Mode = FileMode.OpenOrCreate,
            Access = share == FileShare.None ? FileAccess.ReadWrite : FileAccess.Read,
            Share = share,
        };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        try
        {
            return new FileStream(path, options);
        }
        catch (IOException)
        {
            return null;
        }
    }
}
