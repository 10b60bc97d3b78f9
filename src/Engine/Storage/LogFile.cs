using System.Globalization;
using System.IO;

namespace Engine.Storage;

/// <summary>
/// Copies the log into the data folder until it is disposed. The log of the run before is kept beside it. A copy of
/// the game that starts while another writes "Game.log" takes "Game-2.log", and so on, and leaves the others' logs
/// alone.
/// </summary>
public sealed class LogFile : IDisposable
{
    public const string FileName = "Game.log";
    public const string PreviousFileName = "Game.previous.log";

    /// <summary>More copies than this at once write no log.</summary>
    private const int MaxCopies = 8;

    private StreamWriter? writer;

    private LogFile(StreamWriter writer)
    {
        this.writer = writer;
        PlatformLog.LineLogged += Write;
    }

    /// <summary>Null, after a warning, when the file cannot be written: the game can do without it.</summary>
    public static LogFile? Open()
    {
        try
        {
            for (var copy = 1; copy <= MaxCopies; copy++)
            {
                var (path, previous) = NamesOf(copy);
                if (IsWritten(path))
                    continue;
                if (File.Exists(path))
                    File.Move(path, previous, overwrite: true);
                // Shared, so that the next copy can tell that this one writes it.
                var options = new FileStreamOptions
                {
                    Mode = FileMode.Create,
                    Access = FileAccess.Write,
                    Share = FileShare.Read,
                };
                // The log names the trainee and what they did: only the owner reads it, as the other stored files.
                if (!OperatingSystem.IsWindows())
                    options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
                var stream = new FileStream(path, options);
                return new LogFile(new StreamWriter(stream) { AutoFlush = true });
            }
            PlatformLog.Warning($"{MaxCopies} copies of the game write their logs already.");
            return null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            PlatformLog.Warning($"The log file cannot be opened: {exception.Message}");
            return null;
        }
    }

    /// <summary>The log of the given running copy, counted from 1, and of the run before it.</summary>
    public static (string Current, string Previous) NamesOf(int copy) =>
        copy == 1
            ? (DataFolder.PathOf(FileName), DataFolder.PathOf(PreviousFileName))
            : (
                DataFolder.PathOf(FormattableString.Invariant($"Game-{copy}.log")),
                DataFolder.PathOf(FormattableString.Invariant($"Game-{copy}.previous.log"))
            );

    /// <summary>True when a running copy of the game holds the file open.</summary>
    private static bool IsWritten(string path)
    {
        if (!File.Exists(path))
            return false;
        try
        {
            new FileStream(path, FileMode.Open, FileAccess.ReadWrite, FileShare.None).Dispose();
            return false;
        }
        catch (IOException)
        {
            return true;
        }
    }

    public void Dispose()
    {
        PlatformLog.LineLogged -= Write;
        writer?.Dispose();
        writer = null;
    }

    private void Write(LogLine line)
    {
        var time = DateTime.Now.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture);
        try
        {
            writer?.WriteLine($"{time} [{line.Kind}] {line.Text}");
            if (line.IsFailure)
                writer?.WriteLine(line.StackTrace.TrimEnd());
        }
        catch (IOException exception)
        {
            // Given up for good: on a full disk each complaint would cause the next.
            writer = null;
            PlatformLog.Warning($"The log file cannot be written: {exception.Message}");
        }
    }
}
