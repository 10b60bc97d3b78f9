using System.Globalization;
using System.IO;
using System.Reflection;
using System.Text;
using Engine.Imaging;
using Engine.Inputs;
using Engine.Platform;
using Engine.UI;
using Engine.UI.Immediate;

namespace Core;

/// <summary>
/// A log overlay in a panel at the screen's right edge, drawn with the immediate-mode GUI and toggled with a key
/// while the left Control key is held: the captured lines with kind icons, optional time stamps, filters by kind,
/// open stack traces, copying and clearing. Where the in-app <see cref="RuntimeLog"/> viewer exists, the key
/// removes the overlay instead.
/// </summary>
public sealed class ConsolePlusLive : Component, IImmediateDrawer
{
    public const int WINDOW_WIDTH = 400;
    public const int MAX_MESSAGES = 200;
    public const int ELEMENT_LEFT_MARGIN = 10;
    public const int BUTTON_WIDTH = 120;
    public const int BUTTON_HEIGHT = 25;

    public const string ToggleMessage = "Toogle in-game log panel.";
    public const string FileName = "Log.txt";

    private const int ListTop = 150;
    private const int RowPadding = 16;
    private const int OpenTraceHeight = 68;
    private const int ShortestList = 100;

    private static readonly List<string> s_messages = [];
    private static readonly List<CapturedTrace> s_stackTraces = [];
    private static readonly List<LogKind> s_messageType = [];
    private static readonly List<string> s_timeStamps = [];

    [Stored]
    public Texture? log;

    [Stored]
    public Texture? warning;

    [Stored]
    public Texture? error;

    /// <summary>With none, the overlay cannot be toggled.</summary>
    [Stored]
    public Key showHideKey;

    [Stored]
    public ImmediateStyle? textStyle;

    // Measuring a line is the costly part of a draw, and a line's height changes only with the width and the stamps.
    private readonly List<int> measuredHeights = [];
    private (float Width, bool Stamps) measuredFor;

    private Rect window;
    private Vector2 scrollPos;
    private Vector2 traceScroll;
    private int expandedLine = -1;
    private bool viewAllLines;
    private bool criticalFilter = true;
    private bool warningFilter = true;
    private bool logFilter = true;
    private bool showTimestamps;
    private bool followNewLine;
    private int logLinesLastTick;
    private float lineOffset;

    static ConsolePlusLive() =>
        ProcessState.OnReset(() =>
        {
            ClearLines();
            Instance = null;
        });

    /// <summary>The overlay created last.</summary>
    public static ConsolePlusLive? Instance { get; private set; }

    /// <summary>Whether the panel is drawn; the key switches it.</summary>
    public bool DrawPanel { get; set; }

    int IImmediateDrawer.Depth => -1000;

    /// <summary>The time stamp of a line logged at this game time: seconds, cut to whole milliseconds, with three decimals.</summary>
    public static string TimeStamp(float seconds)
    {
        float cut = (float)(Math.Floor(seconds * 1000d) / 1000d);
        var text = cut.ToString("G7", CultureInfo.InvariantCulture);
        int point = text.IndexOf('.', StringComparison.Ordinal);
        return point < 0 ? text + ".000"
            : text.Length - point - 1 == 1 ? text + "00"
            : text.Length - point - 1 == 2 ? text + "0"
            : text;
    }

    /// <summary>Copies every stored line to the clipboard, or writes them to a file in the current folder.</summary>
    public void SaveToFile(bool useClipboard)
    {
        if (useClipboard)
        {
            var text = new StringBuilder("Quorvel Sim Log - ").Append(DateTime.Now).Append('\n');
            for (int i = 0; i < s_messages.Count; i++)
                text.Append(s_timeStamps[i])
                    .Append(" - ")
                    .Append(s_messages[i])
                    .Append('\n')
                    .Append(s_stackTraces[i].Text)
                    .Append("\n\n");
            Application.Clipboard = text.ToString();
            return;
        }

        var lines = new List<string>(s_messages.Count * 3);
        for (int i = 0; i < s_messages.Count; i++)
        {
            lines.Add($"{s_timeStamps[i]} - {s_messages[i]}");
            lines.Add(s_stackTraces[i].Text);
            lines.Add("");
        }
        File.WriteAllLines(FileName, lines);
    }

    public string GetLogText()
    {
        var text = new StringBuilder();
        for (int i = 0; i < s_messages.Count; i++)
            text.Append(s_timeStamps[i])
                .Append(" - ")
                .Append(s_messages[i])
                .Append("\n\n")
                .Append(s_stackTraces[i].Text)
                .Append("\n\n");
        return text.ToString();
    }

    void IImmediateDrawer.Draw(ImmediateGui gui)
    {
        if (!DrawPanel)
            return;

        window = new Rect(Display.Width - WINDOW_WIDTH, 0, WINDOW_WIDTH, Display.Height);
        DrawSettings(gui);
        DrawLines(gui);
    }

    // Only as tall as what it shows, by the rows of the last draw, and no taller than the upper half of the screen
    // unless the screen is tiny: below it, the game's dialogs and controls stay in sight and in reach.
    private float PanelHeight =>
        Math.Min(
            ListTop + lineOffset,
            Math.Max(window.Height / 2, Math.Min(window.Height, ListTop + ShortestList))
        );

    protected override void WhenCreated()
    {
        PlatformLog.LineLogged -= Capture;
        PlatformLog.LineLogged += Capture;
        window = new Rect(Display.Width - WINDOW_WIDTH, 0, WINDOW_WIDTH, Display.Height);
        Instance = this;
    }

    // A developer's chord, taken above every screen so that no lesson or field beneath has it.
    private KeyClaim Claim =>
        field ??= new(
            static () => KeyPlaces.OpenTool,
            keystroke =>
                showHideKey != Key.None
                && keystroke.Key == showHideKey
                && keystroke.Modifiers.HasFlag(Modifiers.Control)
        );

    protected override void WhenEnabled()
    {
        ImmediateGui.Add(this);
        Claim.Listen();
    }

    protected override void WhenDisabled()
    {
        ImmediateGui.Remove(this);
        Claim.StopListening();
    }

    protected override void EachFrame()
    {
        if (!Claim.WentDown(showHideKey))
            return;

        PlatformLog.Message(ToggleMessage);
        if (RuntimeLog.Exists)
        {
            DrawPanel = false;
            Destroy();
        }
        else
        {
            DrawPanel = !DrawPanel;
        }
    }

    private static void Capture(LogLine line)
    {
        s_messages.Add(line.Text);
        s_stackTraces.Add(
            string.IsNullOrEmpty(line.StackTrace)
                ? new CapturedTrace(StackCapture.Capture())
                : new CapturedTrace(line.StackTrace)
        );
        s_messageType.Add(line.Kind);
        s_timeStamps.Add(TimeStamp(Clock.Time));
    }

    private static void ClearLines()
    {
        s_messages.Clear();
        s_stackTraces.Clear();
        s_messageType.Clear();
        s_timeStamps.Clear();
    }

    // A trace with file names has colons; the log's own traces name only methods, each on a line that starts "at".
    private static bool IsUsable(string stackTrace) =>
        stackTrace.Contains(':', StringComparison.Ordinal)
        || stackTrace.TrimStart().StartsWith("at ", StringComparison.Ordinal);

    private void DrawSettings(ImmediateGui gui)
    {
        float left = window.X;
        float width = window.Width;
        gui.Box(new Rect(left, 0, width, PanelHeight));
        gui.Box(new Rect(left + 3, 3, width, 95));
        gui.Label(new Rect(left + ELEMENT_LEFT_MARGIN, 8, 100, 15), "Settings", textStyle);
        showTimestamps = gui.Toggle(
            new Rect(left + ELEMENT_LEFT_MARGIN, 25, 225, 20),
            showTimestamps,
            "Display timestamps"
        );
        viewAllLines = gui.Toggle(
            new Rect(left + ELEMENT_LEFT_MARGIN, 45, 225, 20),
            viewAllLines,
            "View all lines (performance heavy)"
        );
        followNewLine = gui.Toggle(
            new Rect(left + ELEMENT_LEFT_MARGIN, 65, 225, 20),
            followNewLine,
            "Scroll to new lines"
        );
        if (gui.Button(new Rect(left + width - 130, 25, BUTTON_WIDTH, BUTTON_HEIGHT), "Copy log"))
            SaveToFile(useClipboard: true);
        if (gui.Button(new Rect(left + width - 130, 57, BUTTON_WIDTH, BUTTON_HEIGHT), "Clear log"))
        {
            ClearLines();
            expandedLine = -1;
        }

        gui.Box(new Rect(left + 3, 99, width, 50));
        gui.Label(new Rect(left + 17, 102, 100, 15), "Type filters", textStyle);
        criticalFilter = gui.Toggle(new Rect(left + 40, 123, 100, 20), criticalFilter, "Critical");
        warningFilter = gui.Toggle(new Rect(left + 170, 123, 100, 20), warningFilter, "Warning");
        logFilter = gui.Toggle(new Rect(left + 300, 123, 100, 20), logFilter, "Log");
    }

    private void DrawLines(ImmediateGui gui)
    {
        int count = s_messages.Count;
        float width = window.Width;
        if (followNewLine && count > logLinesLastTick)
            scrollPos = new Vector2(0, count * 500f);
        logLinesLastTick = count;
        scrollPos = gui.BeginScrollView(
            new Rect(window.X, ListTop, width, PanelHeight - ListTop),
            scrollPos,
            new Vector2(width - 18, lineOffset)
        );

        if ((width - 19, showTimestamps) != measuredFor || measuredHeights.Count > count)
        {
            measuredHeights.Clear();
            measuredFor = (width - 19, showTimestamps);
        }
        int first = count <= MAX_MESSAGES || viewAllLines ? 0 : count - MAX_MESSAGES;
        lineOffset = 0;
        float extraOffset = 0;
        for (int i = first; i < count; i++)
        {
            if (!IsDrawn(s_messageType[i]))
                continue;

            string text = Shown(i);
            string trace = s_stackTraces[i].Text;
            bool hasTrace = IsUsable(trace);
            // Measured at the width that the label gets, so that a message that wraps keeps to its own row.
            float labelWidth = hasTrace ? width - 160 : width - 60;
            int h = MeasuredHeight(gui, i, text, labelWidth);
            float top = lineOffset + extraOffset;
            bool isExpanded = i == expandedLine;
            gui.Box(new Rect(3, top, width - 19, h + (isExpanded ? 85 : RowPadding)));
            var icon = Icon(s_messageType[i]);
            if (icon is not null)
                gui.Picture(
                    new Rect(
                        ELEMENT_LEFT_MARGIN,
                        top + (h + RowPadding) / 2 - icon.Height / 2,
                        icon.Width,
                        icon.Height
                    ),
                    icon
                );

            gui.Label(new Rect(35, top + 8, labelWidth, h), text, textStyle);
            if (hasTrace && gui.Button(new Rect(width - 55, top + 5, 30, 20), isExpanded ? "-" : "+"))
            {
                expandedLine = isExpanded ? -1 : i;
                traceScroll = Vector2.Zero;
            }
            if (isExpanded)
            {
                var box = new Rect(5, top + h + RowPadding, width - 27, OpenTraceHeight);
                gui.Box(box);
                // The box keeps its height, so a long trace scrolls inside it rather than over the rows below.
                string shownTrace = Cut(trace);
                float traceHeight = gui.TextHeight(shownTrace, box.Width - 18, textStyle);
                traceScroll = gui.BeginScrollView(box, traceScroll, new Vector2(box.Width - 18, traceHeight));
                gui.Label(new Rect(0, 0, box.Width - 18, traceHeight), shownTrace, textStyle);
                gui.EndScrollView();
                extraOffset = 69;
            }
            lineOffset += h + RowPadding;
        }
        // The open trace pushes the rows after it down; without it the last of them could not be scrolled to.
        lineOffset += extraOffset;
        gui.EndScrollView();
    }

    private bool IsDrawn(LogKind kind) =>
        kind switch
        {
            LogKind.Error or LogKind.Exception => criticalFilter,
            LogKind.Warning => warningFilter,
            LogKind.Message => logFilter,
            _ => false,
        };

    private Texture? Icon(LogKind kind) =>
        kind switch
        {
            LogKind.Warning => warning,
            LogKind.Message => log,
            LogKind.Error or LogKind.Exception => error,
            _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "Not a kind of log line."),
        };

    private string Shown(int line) =>
        Cut(showTimestamps ? $"{s_timeStamps[line]}: {s_messages[line]}" : s_messages[line]);

    // A line of a megabyte would otherwise be measured and drawn whole.
    private static string Cut(string text) =>
        text.Length > LogEntryViewModel.MaxShownLength ? text[..LogEntryViewModel.MaxShownLength] : text;

    private int MeasuredHeight(ImmediateGui gui, int line, string text, float width)
    {
        while (measuredHeights.Count <= line)
            measuredHeights.Add(-1);
        if (measuredHeights[line] < 0)
            measuredHeights[line] = (int)gui.TextHeight(text, width, textStyle);
        return measuredHeights[line];
    }

    /// <summary>A stack trace as text, or one captured but not yet written out, which is costly.</summary>
    private sealed class CapturedTrace
    {
        private MethodBase[]? stack;
        private string? text;

        public CapturedTrace(string text) => this.text = text;

        public CapturedTrace(MethodBase[]? stack) => this.stack = stack;

        public string Text
        {
            get
            {
                if (text is null)
                {
                    text = stack is null ? "" : StackCapture.Format(stack);
                    stack = null;
                }
                return text;
            }
        }
    }
}
