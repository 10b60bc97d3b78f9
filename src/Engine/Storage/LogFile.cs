using System.Globalization;
using System.IO;

namespace Engine.Storage;

/// <summary>Copies the log into the data folder until it is disposed. The log of the run before is kept beside it.</summary>
public sealed class LogFile : IDisposable
{
    public const string FileName = "Game.log";
    public const string PreviousFileName = "Game.previous.log";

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
            var path = DataFolder.PathOf(FileName);
            if (File.Exists(path))
                File.Move(path, DataFolder.PathOf(PreviousFileName), overwrite: true);
            return new LogFile(new StreamWriter(path) { AutoFlush = true });
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            PlatformLog.Warning($"The log file cannot be opened: {exception.Message}");
            return null;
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
