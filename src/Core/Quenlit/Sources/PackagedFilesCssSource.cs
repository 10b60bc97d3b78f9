using System.IO;
using Engine.Storage;
using Engine.Web;

namespace Quenlit;

/// <summary>A style sheet read from the read-only files that ship beside the program, afresh at every enable.</summary>
public class PackagedFilesCssSource : CssSource
{
    private const int TimeoutSeconds = 5;

    /// <summary>The file's path inside the packaged files folder, such as "Styles/Developer.css".</summary>
    [Stored]
    public string packagedFilesFileName = "";

    private WebRequest? request;

    /// <summary>
    /// Raised with the reason when the file could not be read, after the empty sheet has been delivered. The source
    /// says nothing itself: whoever depends on the sheet decides whether its absence is worth a word.
    /// </summary>
    public event Action<string>? ReadFailed;

    public string PackagedFilePath =>
        Path.GetFullPath(Path.Combine(DataFolder.PackagedFiles, packagedFilesFileName));

    /// <summary>Reads the file in the background; a file that cannot be read gives the empty sheet.</summary>
    public void LoadCss()
    {
        AbortReading();
        var reading = request = WebRequest.Get(PackagedFilePath);
        reading.TimeoutSeconds = TimeoutSeconds;
        reading.Completed += () =>
        {
            if (reading != request || IsDestroyed)
                return;
            request = null;
            var isRead = reading.Error is null && !reading.IsHttpError;
            base.CssString = isRead ? reading.ResponseText : "";
            if (!isRead)
                ReadFailed?.Invoke(reading.Error ?? $"status {reading.StatusCode}");
        };
        reading.Send();
    }

    protected override void WhenEnabled() => LoadCss();

    protected override void WhenDestroyed()
    {
        AbortReading();
        base.WhenDestroyed();
    }

    // Forgotten first: an aborted read completes at once, and must not deliver its empty text.
    private void AbortReading()
    {
        var running = request;
        request = null;
        running?.Abort();
    }
}
