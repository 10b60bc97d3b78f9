using Core.Extension;
using Core.PropertyBindingSystem;
using Engine.Imaging;

namespace Core;

/// <summary>The view model of one row of the log viewer: the line, its kind's icon and its stack trace, which opens and closes.</summary>
public sealed class LogEntryViewModel : ObservableBehaviour
{
    /// <summary>What a row shows of a long message or stack trace; the stored entry keeps the whole text.</summary>
    public const int MaxShownLength = 15000;

    [Stored]
    public Sprite? logTypeMessageTexture;

    [Stored]
    public Sprite? logTypeWarningTexture;

    [Stored]
    public Sprite? logTypeErrorTexture;

    private readonly StringObservable message = new();
    private readonly StringObservable stackTrace = new();
    private readonly StringObservable stackTraceExtended = new();
    private readonly BoolObservable isExpanded = new();
    private readonly EnumObservable logType = new EnumObservable(typeof(LogKind)).DependentProperties(
        nameof(LogTypeSprite)
    );

    private Action<bool>? onExpandedChanged;

    [ObservableProperty]
    public string? Message
    {
        get => message;
        set => message.Set(this, value, nameof(Message));
    }

    [ObservableProperty]
    public string? StackTrace
    {
        get => stackTrace;
        set => stackTrace.Set(this, value, nameof(StackTrace));
    }

    /// <summary>Room for more about the line than its trace; the row shows it, and nothing fills it yet.</summary>
    [ObservableProperty]
    public string? StackTraceExtended
    {
        get => stackTraceExtended;
        set => stackTraceExtended.Set(this, value, nameof(StackTraceExtended));
    }

    [ObservableProperty]
    public bool IsExpanded
    {
        get => isExpanded;
        set
        {
            if (isExpanded.Set(this, value, nameof(IsExpanded)))
                onExpandedChanged.SafeInvoke(value);
        }
    }

    [ObservableProperty]
    public LogKind LogType
    {
        get => (LogKind)logType.Value;
        set => logType.Set(this, value, nameof(LogType));
    }

    public Sprite? LogTypeSprite =>
        LogType switch
        {
            LogKind.Warning => logTypeWarningTexture,
            LogKind.Message => logTypeMessageTexture,
            LogKind.Error or LogKind.Assertion or LogKind.Exception => logTypeErrorTexture,
            _ => throw new ArgumentOutOfRangeException("logType", LogType, "Not a kind of log line."),
        };

    public ICommand ToggleStackTraceExpandedCommand =>
        field ??= new ButtonCommand(() => IsExpanded = !IsExpanded);

    /// <summary>Shows the entry in this row; the handler hears the user open or close it, and not this call.</summary>
    public void SetContent(RuntimeLog.LogEntry logEntry, Action<bool>? expandedChangedHandler)
    {
        ArgumentNullException.ThrowIfNull(logEntry);
        LogType = logEntry.LogType;
        Message = Shortened(logEntry.Message);
        // A captured trace ends in a line break, which would only leave a blank line under it.
        StackTrace = Shortened(logEntry.StackTrace.TrimEnd());
        onExpandedChanged = null;
        IsExpanded = logEntry.IsExpanded || logEntry.IsAutoExpanded;
        onExpandedChanged = expandedChangedHandler;
    }

    private static string Shortened(string text) =>
        text.Length > MaxShownLength ? text[..MaxShownLength] : text;
}
