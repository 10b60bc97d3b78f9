using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using Core.Extension;
using Core.InputSystems;
using Core.PropertyBindingSystem;
using Core.Utilities;
using Engine.Inputs;
using Engine.Platform;
using Engine.UI.Controls;
using Engine.UI.Controls.Scrolling;

namespace Core;

/// <summary>
/// The in-app log viewer: keeps every line that reaches the log while the game runs, and lists them on a
/// recycling list with filters by kind and by text, following the newest line, open stack traces, clearing and
/// copying. Its switches are observable properties and its actions commands, which the viewer's screen binds.
/// </summary>
public sealed partial class RuntimeLog : Highlander<RuntimeLog>, IRecyclingListSource
{
    /// <summary>The filter text that starts an exclusion: what follows it hides the lines that it matches.</summary>
    public const string ExclusionPrefix = "-r";

    private const int NewestRowsThatScrollWhenOpened = 3;
    private const float OpenedRowScrollMilliseconds = 10000;
    private const int FramesBeforeScrollingToNewest = 3;
    private const int FramesBeforeShowingWhenVisible = 2;

    // A filter that takes longer than this on one line is given up, so that no expression can hold the game.
    private static readonly TimeSpan FilterTimeOut = TimeSpan.FromMilliseconds(50);

    private static readonly List<LogEntry> s_logEntries = [];
    private static List<LogEntry> s_filteredLogEntriesCached = [];
    private static bool s_hasNewLogEntriesOrFilterChanged;

    // Beyond the flag: whether only lines arrived since the last rebuild, which are then filtered alone.
    private static bool s_filterChangedSinceRebuild = true;
    private static int s_filteredThrough;

    [Stored]
    public bool keepAcrossScenes;

    /// <summary>Shows and hides the viewer together with the left Control key.</summary>
    [Stored]
    public Key visibilityToggleKey = GameKeys.LogViewer;

    [Stored]
    public InputField? filterInputField;

    /// <summary>The row, never attached itself; each row on screen is a copy of it with a <see cref="LogEntryViewModel"/>.</summary>
    [Stored]
    public SceneObject? logEntryTemplate;

    [Stored]
    public RecyclingListView? logListScrollView;

    [Stored]
    public float scrollDurationMilliseconds = 600;

    [Stored]
    public BoolObservable isVisible = new();

    [Stored]
    public BoolObservable isAutoScrollEnabled = new();

    [Stored]
    public BoolObservable isAutoExpandStackTraceEnabled = new();

    [Stored]
    public BoolObservable areLogCriticalsVisible = new();

    [Stored]
    public BoolObservable areLogWarningsVisible = new();

    [Stored]
    public BoolObservable areLogMessagesVisible = new();

    [Stored]
    public BoolObservable isBlockingRayCasts = new();

    [Stored]
    public BoolObservable isTextFilterRegExp = new();

    [Stored]
    public BoolObservable isTextFilterCaseSensitive = new();

    private readonly BoolObservable isTextFilterValid = new(true);

    private ButtonCommand? clearLogCommand;
    private ButtonCommand? saveLogToFileCommand;
    private bool isInitialized;
    private int lastRetrievedItemCount;
    private string? logFilterString;
    private Regex? filter;
    private bool filterExcludes;

    static RuntimeLog() =>
        ProcessState.OnReset(() =>
        {
            s_logEntries.Clear();
            s_filteredLogEntriesCached = [];
            s_hasNewLogEntriesOrFilterChanged = false;
            s_filterChangedSinceRebuild = true;
            s_filteredThrough = 0;
        });

    /// <summary>Every captured line, in arrival order.</summary>
    public static IReadOnlyList<LogEntry> LogEntries => s_logEntries;

    [ObservableProperty]
    public bool IsVisible
    {
        get => isVisible;
        set => isVisible.Set(this, value, nameof(IsVisible));
    }

    [ObservableProperty]
    public bool IsAutoScrollEnabled
    {
        get => isAutoScrollEnabled;
        set
        {
            if (isAutoScrollEnabled.Set(this, value, nameof(IsAutoScrollEnabled)) && value)
                ScrollToNewest();
        }
    }

    [ObservableProperty]
    public bool IsAutoExpandStackTraceEnabled
    {
        get => isAutoExpandStackTraceEnabled;
        set
        {
            if (
                isAutoExpandStackTraceEnabled.Set(this, value, nameof(IsAutoExpandStackTraceEnabled))
                && logListScrollView is { IsInitialized: true } list
            )
            {
                list.RefreshContent();
                ScrollToNewest();
            }
        }
    }

    [ObservableProperty]
    public bool AreLogCriticalsVisible
    {
        get => areLogCriticalsVisible;
        set => areLogCriticalsVisible.Set(this, value, nameof(AreLogCriticalsVisible));
    }

    [ObservableProperty]
    public bool AreLogWarningsVisible
    {
        get => areLogWarningsVisible;
        set => areLogWarningsVisible.Set(this, value, nameof(AreLogWarningsVisible));
    }

    [ObservableProperty]
    public bool AreLogMessagesVisible
    {
        get => areLogMessagesVisible;
        set => areLogMessagesVisible.Set(this, value, nameof(AreLogMessagesVisible));
    }

    /// <summary>Set while the viewer is shown; the screen may also bind input blocking to <see cref="IsVisible"/>.</summary>
    [ObservableProperty]
    public bool IsBlockingRayCasts
    {
        get => isBlockingRayCasts;
        set => isBlockingRayCasts.Set(this, value, nameof(IsBlockingRayCasts));
    }

    /// <summary>Off, the filter text is matched as it stands; on, as a regular expression.</summary>
    [ObservableProperty]
    public bool IsTextFilterRegExp
    {
        get => isTextFilterRegExp;
        set
        {
            if (isTextFilterRegExp.Set(this, value, nameof(IsTextFilterRegExp)))
                OnFilterTextChanged(logFilterString);
        }
    }

    [ObservableProperty]
    public bool IsTextFilterCaseSensitive
    {
        get => isTextFilterCaseSensitive;
        set
        {
            if (isTextFilterCaseSensitive.Set(this, value, nameof(IsTextFilterCaseSensitive)))
                OnFilterTextChanged(logFilterString);
        }
    }

    /// <summary>False while the filter text is not an expression that can be matched; such a text filters nothing.</summary>
    [ObservableProperty]
    public bool IsTextFilterValid
    {
        get => isTextFilterValid;
        private set => isTextFilterValid.Set(this, value, nameof(IsTextFilterValid));
    }

    public ICommand ClearLogCommand => clearLogCommand ??= new ButtonCommand(Clear, HasLines);

    /// <summary>Copies the whole log, hidden lines included, to the clipboard.</summary>
    public ICommand SaveLogToFileCommand =>
        saveLogToFileCommand ??= new ButtonCommand(CopyToClipboard, HasLines);

    public ICommand ToggleIsVisibleCommand => field ??= new ButtonCommand(() => IsVisible = !IsVisible);

    public ICommand ToggleAutoScrollCommand =>
        field ??= new ToggleCommand(isOn => IsAutoScrollEnabled = isOn, IsAutoScrollEnabled);

    public ICommand ToggleAutoExpandStackTraceCommand =>
        field ??= new ToggleCommand(
            isOn => IsAutoExpandStackTraceEnabled = isOn,
            IsAutoExpandStackTraceEnabled
        );

    public ICommand ToggleDisplayMessagesCommand =>
        field ??= new ToggleCommand(isOn => AreLogMessagesVisible = isOn, AreLogMessagesVisible);

    public ICommand ToggleDisplayWarningsCommand =>
        field ??= new ToggleCommand(isOn => AreLogWarningsVisible = isOn, AreLogWarningsVisible);

    public ICommand ToggleDisplayCriticalCommand =>
        field ??= new ToggleCommand(isOn => AreLogCriticalsVisible = isOn, AreLogCriticalsVisible);

    public ICommand ToggleUseStringFilterAsRegexCommand =>
        field ??= new ToggleCommand(isOn => IsTextFilterRegExp = isOn, IsTextFilterRegExp);

    public ICommand ToggleFilterStringCaseSensitiveCommand =>
        field ??= new ToggleCommand(isOn => IsTextFilterCaseSensitive = isOn, IsTextFilterCaseSensitive);

    int IRecyclingListSource.RowCount => lastRetrievedItemCount = VisibleEntries().Count;

    protected override bool IsTransient => !keepAcrossScenes;

    /// <summary>
    /// A start-up hook: lines are captured from now on, so the viewer shows what was logged before it opened.
    /// </summary>
    public static void CaptureFromStartUp() => SubscribeCapture();

    /// <summary>Empties the stored lines, whether or not a viewer exists.</summary>
    public static void Clear()
    {
        s_logEntries.Clear();
        s_hasNewLogEntriesOrFilterChanged = true;
        s_filterChangedSinceRebuild = true;
        if (!Exists)
            return;
        Instance.AnnounceWhetherEmpty();
        if (Instance.logListScrollView is { IsInitialized: true } list)
            list.RefreshContent();
    }

    /// <summary>The text that the copy command puts on the clipboard: a heading, then every stored line.</summary>
    public static string LogText()
    {
        var text = new StringBuilder();
        text.Append(App.Info.ClientCompanyName)
            .Append('_')
            .Append(App.Info.ModuleName)
            .Append("-Log(")
            .Append(DateTime.UtcNow.ToString(CultureInfo.CurrentCulture))
            .Append(')')
            .Append(Environment.NewLine);
        text.Append('-', 81).Append(Environment.NewLine);
        foreach (var entry in s_logEntries)
            text.Append(entry).Append(Environment.NewLine);
        return text.ToString();
    }

    int IRecyclingListSource.RowKind(int index) => 0;

    SceneObject IRecyclingListSource.ShowRow(int index, int kind, SceneObject? reused)
    {
        var row =
            reused
            ?? (
                logEntryTemplate ?? throw new InvalidOperationException("The log viewer has no row template.")
            ).Clone(logListScrollView?.Content);
        var visible = VisibleEntries();
        var entry = visible[index];
        entry.IsAutoExpanded = IsAutoExpandStackTraceEnabled && index == visible.Count - 1;
        row.Require<LogEntryViewModel>()
            .SetContent(
                entry,
                isExpanded =>
                {
                    entry.IsExpanded = isExpanded;
                    if (logListScrollView is not { IsInitialized: true } list)
                        return;
                    list.RefreshContent();
                    if (isExpanded && index >= lastRetrievedItemCount - NewestRowsThatScrollWhenOpened)
                        list.ScrollToRow(index, 0, 0, OpenedRowScrollMilliseconds);
                }
            );
        return row;
    }

    protected override void OnAwake()
    {
        SubscribeCapture();
        filterInputField?.TextChanged.AddListener(OnFilterTextChanged);
    }

    // A developer's chord, taken above every screen so that no lesson or field beneath has it.
    private KeyClaim Claim =>
        field ??= new(
            static () => KeyPlaces.OpenTool,
            keystroke =>
                keystroke.Key == visibilityToggleKey && keystroke.Modifiers.HasFlag(Modifiers.Control)
        );

    protected override void WhenEnabled()
    {
        SubscribeCapture();
        Claim.Listen();
    }

    protected override void WhenDisabled()
    {
        PlatformLog.LineLogged -= Capture;
        Claim.StopListening();
    }

    protected override void OnStart()
    {
        areLogCriticalsVisible.Subscribe(OnFilterChanged);
        areLogMessagesVisible.Subscribe(OnFilterChanged);
        areLogWarningsVisible.Subscribe(OnFilterChanged);
        isAutoExpandStackTraceEnabled.Subscribe(OnFilterChanged);
        isVisible.Subscribe(OnVisibilityChanged);
        // The filtered list is shared by every viewer of the run: one made by an earlier viewer with other
        // switches must be built again for this one's.
        s_hasNewLogEntriesOrFilterChanged = true;
        s_filterChangedSinceRebuild = true;
        isInitialized = true;
        OnNewLogLine();
    }

    protected override void OnMergeData(RuntimeLog other)
    {
        IsAutoScrollEnabled = other.IsAutoScrollEnabled;
        IsAutoExpandStackTraceEnabled = other.IsAutoExpandStackTraceEnabled;
    }

    protected override void OnOnDestroy() =>
        filterInputField?.TextChanged.RemoveListener(OnFilterTextChanged);

    protected override void EachFrame()
    {
        if (Claim.WentDown(visibilityToggleKey))
            IsVisible = !IsVisible;
        if (IsVisible)
            IsBlockingRayCasts = true;
    }

    private static void SubscribeCapture()
    {
        PlatformLog.LineLogged -= Capture;
        PlatformLog.LineLogged += Capture;
    }

    private static void Capture(LogLine line)
    {
        s_logEntries.Add(new LogEntry(line.Kind, line.Text, line.StackTrace));
        s_hasNewLogEntriesOrFilterChanged = true;
        if (!Exists)
            return;
        if (s_logEntries.Count == 1)
            Instance.AnnounceWhetherEmpty();
        Instance.OnNewLogLine();
    }

    private static bool HasLines() => s_logEntries.Count > 0;

    private void AnnounceWhetherEmpty()
    {
        clearLogCommand?.RaiseCanExecuteChanged();
        saveLogToFileCommand?.RaiseCanExecuteChanged();
    }

    private static void CopyToClipboard() => Application.Clipboard = LogText();

    private void OnNewLogLine()
    {
        if (!isInitialized || !IsVisible || logListScrollView is not { } list)
            return;
        if (!list.IsInitialized)
        {
            list.Source = this;
            if (!list.Initialize())
                return;
        }
        if (list.IsMarkedForRefresh)
            return;

        // Marked even when not following, so that the new line and the scrollbar show at once; only following scrolls.
        list.IsMarkedForRefresh = true;
        if (IsAutoScrollEnabled)
            this.ExecuteOnEndOfFrame(() =>
                this.ExecuteAfterFrames(ScrollToNewest, FramesBeforeScrollingToNewest)
            );
    }

    private void ScrollToNewest()
    {
        if (logListScrollView is not { IsInitialized: true, IsMarkedForRefresh: false } list)
            return;
        if (lastRetrievedItemCount >= 2)
            list.ScrollToRow(lastRetrievedItemCount - 1, 0, 0, scrollDurationMilliseconds);
    }

    private void OnVisibilityChanged(bool visible)
    {
        if (visible && isInitialized)
            this.ExecuteAfterFrames(OnNewLogLine, FramesBeforeShowingWhenVisible);
    }

    private void OnFilterTextChanged(string? text)
    {
        logFilterString = text;
        CompileFilter();
        s_hasNewLogEntriesOrFilterChanged = true;
        s_filterChangedSinceRebuild = true;
        OnFilterChanged(true);
    }

    private void OnFilterChanged(bool _)
    {
        if (!isInitialized)
            return;
        s_hasNewLogEntriesOrFilterChanged = true;
        s_filterChangedSinceRebuild = true;
        if (IsVisible && logListScrollView is { IsInitialized: true } list)
        {
            list.RefreshContent();
            // A following viewer shows the newest of the lines that pass, wherever it was.
            if (IsAutoScrollEnabled)
                ScrollToNewest();
        }
    }

    private void CompileFilter()
    {
        filter = null;
        var text = logFilterString ?? "";
        filterExcludes = text.StartsWith(ExclusionPrefix, StringComparison.Ordinal);
        var pattern = filterExcludes ? text[ExclusionPrefix.Length..].Trim() : text;
        if (pattern.Length > 0)
        {
            if (!IsTextFilterRegExp)
                pattern = Regex.Escape(pattern);
            var options =
                RegexOptions.CultureInvariant | (IsTextFilterCaseSensitive ? 0 : RegexOptions.IgnoreCase);
            try
            {
                filter = new Regex(pattern, options, FilterTimeOut);
                filter.IsMatch("");
            }
            catch (ArgumentException)
            {
                filter = null;
            }
        }
        // A lone exclusion prefix is a filter still being typed, not a wrong one.
        IsTextFilterValid = filter is not null || pattern.Length == 0;
    }

    private List<LogEntry> VisibleEntries()
    {
        if (
            AreLogCriticalsVisible
            && AreLogWarningsVisible
            && AreLogMessagesVisible
            && string.IsNullOrEmpty(logFilterString)
        )
            return s_logEntries;

        if (s_hasNewLogEntriesOrFilterChanged)
        {
            s_hasNewLogEntriesOrFilterChanged = false;
            Rebuild();
        }
        return s_filteredLogEntriesCached;
    }

    private void Rebuild()
    {
        if (s_filterChangedSinceRebuild || s_filteredThrough > s_logEntries.Count)
        {
            s_filteredLogEntriesCached = [];
            s_filteredThrough = 0;
            s_filterChangedSinceRebuild = false;
        }
        try
        {
            for (; s_filteredThrough < s_logEntries.Count; s_filteredThrough++)
            {
                var entry = s_logEntries[s_filteredThrough];
                if (IsKindVisible(entry.LogType) && PassesTextFilter(entry))
                    s_filteredLogEntriesCached.Add(entry);
            }
        }
        catch (RegexMatchTimeoutException)
        {
            // Too slow to be of use: the field shows it, and the list shows every line of the kinds shown.
            filter = null;
            IsTextFilterValid = false;
            s_filterChangedSinceRebuild = true;
            Rebuild();
        }
    }

    private bool IsKindVisible(LogKind kind) =>
        kind switch
        {
            LogKind.Warning => AreLogWarningsVisible,
            LogKind.Message => AreLogMessagesVisible,
            _ => AreLogCriticalsVisible,
        };

    private bool PassesTextFilter(LogEntry entry) =>
        filter is null || filter.IsMatch(entry.Message) != filterExcludes;
}
