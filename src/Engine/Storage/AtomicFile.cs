using System.Diagnostics;
using System.IO;
using System.Text;
using System.Text.RegularExpressions;

namespace Engine.Storage;

/// <summary>Replaces files whole: after a crash a file holds its old content or its new one, never a part.</summary>
public static partial class AtomicFile
{
    /// <summary>Longer than any write takes, so that a file that another copy of the game is writing is left alone.</summary>
    private static readonly TimeSpan LeftoverAge = TimeSpan.FromMinutes(1);

    /// <summary>Writes UTF-8 without a byte-order mark, creating the file's folder when it is missing.</summary>
    public static void WriteText(string path, string text) => WriteBytes(path, Encoding.UTF8.GetBytes(text));

    /// <param name="ownerOnly">Keeps other accounts from reading the file. On Windows the per-user folder does that.</param>
    public static void WriteBytes(string path, ReadOnlySpan<byte> bytes, bool ownerOnly = false)
    {
        if (Path.GetDirectoryName(path) is { Length: > 0 } folder)
            Directory.CreateDirectory(folder);

        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        if (ownerOnly && !OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;

        // A name of its own, since two copies of the game may share the folder.
        var temporary = $"{path}.{Guid.NewGuid():N}{TemporarySuffix}";
        try
        {
            using (var stream = new FileStream(temporary, options))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, path, overwrite: true);
        }
        finally
        {
            File.Delete(temporary);
        }
    }

    private const string TemporarySuffix = ".tmp";

    /// <summary>
    /// Deletes the temporary files, below the folder, of writes that were killed before this process started.
    /// Returns how many. What cannot be deleted is left for the next start.
    /// </summary>
    public static int RemoveLeftovers(string folder)
    {
        var before = Process.GetCurrentProcess().StartTime.ToUniversalTime() - LeftoverAge;
        var removed = 0;
        try
        {
            foreach (
                var file in new DirectoryInfo(folder).EnumerateFiles(
                    "*" + TemporarySuffix,
                    new EnumerationOptions { RecurseSubdirectories = true }
                )
            )
            {
                if (!TemporaryName().IsMatch(file.Name) || file.LastWriteTimeUtc > before)
                    continue;
                file.Delete();
                removed++;
            }
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            PlatformLog.Warning($"Left-over temporary files cannot be removed: {exception.Message}");
        }
        return removed;
    }

    [GeneratedRegex(@"\.[0-9a-f]{32}\.tmp$")]
    private static partial Regex TemporaryName();
}
