using System.IO;
using Core.Events;
using Engine.Storage;

namespace Core.Utilities;

/// <summary>Raises an event on the main thread whenever one file is written to. The file must exist when watching starts.</summary>
public sealed class AssetWatcher : Component
{
    [Stored]
    public DebugLevel debugLevel = DebugLevel.Info;

    /// <summary>When not empty, this is watched instead of the packaged file.</summary>
    [Stored]
    public string absoluteAssetPathOverride = "";

    [Stored]
    public InterfacedEngineEvent onFileUpdated = new();

    [Stored]
    public string packagedFilesFolderRelativeAssetPath = "";

    private FileSystemWatcher? fileWatcher;

    /// <summary>Whether the file existed when watching was last set up.</summary>
    public bool FileExists { get; private set; }

    public string AbsoluteAssetPathOverride
    {
        get => absoluteAssetPathOverride;
        set
        {
            if (value == absoluteAssetPathOverride)
                return;
            absoluteAssetPathOverride = value;
            DisposeFileWatcherIfInUse();
            Initialize();
        }
    }

    public string GetAssetPath() =>
        string.IsNullOrEmpty(absoluteAssetPathOverride)
            ? $"{DataFolder.PackagedFiles}/{packagedFilesFolderRelativeAssetPath}"
            : absoluteAssetPathOverride;

    /// <summary>Starts watching. If another file was being watched, the listeners are told of the new one.</summary>
    public void Initialize()
    {
        var file = new FileInfo(GetAssetPath());
        FileExists = file.Exists;
        if (FileExists && file.DirectoryName is { Length: > 0 } folder)
            CreateOrUpdateFileWatcher(folder.Replace('\\', '/'), file.Name);
        else
            DisposeFileWatcherIfInUse();
    }

    protected override void WhenEnabled()
    {
        LogVerbose(Log.Method(this, nameof(WhenEnabled)));
        Initialize();
    }

    protected override void WhenDisabled()
    {
        LogVerbose(Log.Method(this, nameof(WhenDisabled)));
        DisposeFileWatcherIfInUse();
    }

    protected override void WhenDestroyed() => DisposeFileWatcherIfInUse();

    private void CreateOrUpdateFileWatcher(string directory, string fileName)
    {
        if (fileWatcher is null)
        {
            LogVerbose(
                Log.Message(this, $"Initializing FileWatcher => Directory: {directory}\nFile : {fileName}")
            );

            // Not the time of last access: a listener that reads the file would be told of that too, without end.
            fileWatcher = new FileSystemWatcher(directory, fileName)
            {
                NotifyFilter = NotifyFilters.FileName | NotifyFilters.DirectoryName | NotifyFilters.LastWrite,
            };
            fileWatcher.Changed += OnChanged;
            fileWatcher.EnableRaisingEvents = true;
        }
        else if (fileWatcher.Path != directory || fileWatcher.Filter != fileName)
        {
            LogVerbose(
                Log.Message(this, $"Retargeting FileWatcher => Directory: {directory}\nFile : {fileName}")
            );
            (fileWatcher.Path, fileWatcher.Filter) = (directory, fileName);
            OnChanged(this, new FileSystemEventArgs(WatcherChangeTypes.All, directory, fileName));
        }
    }

    /// <summary>Runs on the watcher's thread.</summary>
    private void OnChanged(object source, FileSystemEventArgs change) =>
        Execute.OnMainThread(() => InvokeFileChanged(change));

    private void InvokeFileChanged(FileSystemEventArgs change)
    {
        if (IsDestroyed)
            return;
        var what =
            change.ChangeType == WatcherChangeTypes.All ? "New file target" : "Change detected in file";
        LogVerbose($"{what} {change.Name}\n{change.FullPath}");
        onFileUpdated.Invoke();
    }

    private void DisposeFileWatcherIfInUse()
    {
        if (fileWatcher is null)
            return;
        LogVerbose(Log.Message(this, "Disposing FileWatcher"));
        fileWatcher.Dispose();
        fileWatcher = null;
    }

    private void LogVerbose(string line)
    {
        if (debugLevel.Allow(DebugLevel.Verbose))
            PlatformLog.Message(line, this);
    }
}
