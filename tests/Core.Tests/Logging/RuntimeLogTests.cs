/*
 * Checks the log viewer: filtering, following the newest line, opening rows, copying, clearing and
 * hiding. The constructor wires a RuntimeLog by hand to a list, a row template and an input field,
 * lets it start and then clears the lines stored so far. Tests log through PlatformLog, step so
 * that filters and rows catch up, and read either the source, which knows each row that passes the
 * filters, or the list, which knows the rows on view. The stored entries are static and outlive a
 * viewer, so the constructor's clearing is what gives each test an empty log.
 */
using Core.PropertyBindingSystem;
using Engine.Imaging;
using Engine.Inputs;
using Engine.Platform;
using Engine.UI;
using Engine.UI.Canvases;
using Engine.UI.Controls;
using Engine.UI.Controls.Scrolling;
using Engine.UI.Layouts;
using Engine.UI.Masks;
using Engine.UI.Texts;

namespace Core.Tests.Logging;

public sealed class RuntimeLogTests : IDisposable
{
    private readonly TestHost host = TestHost.WithFramework(
        new GamePackage { Scenes = [new("First", _ => { })] }
    );
    private readonly RecyclingListView list;
    private readonly InputField field;
    private readonly RuntimeLog log;

    public RuntimeLogTests()
    {
        var content = new LayoutRect();
        list = new RecyclingListView { Content = content, RowHeight = 20 };
        var label = new Text();
        field = new InputField { Label = label };
        var row = new SceneObject("Row", new LayoutRect()).With(
            new LogEntryViewModel(),
            new LayoutElement { PreferredHeight = 20 }
        );
        // The switches are given their starting values here, before the viewer is added to the
        // scene, so that it starts with them. Messages, warnings and criticals are all visible,
        // and the filter text is read as an expression.
        log = new RuntimeLog
        {
            logListScrollView = list,
            logEntryTemplate = row,
            filterInputField = field,
            isVisible = new(true),
            isAutoScrollEnabled = new(true),
            areLogCriticalsVisible = new(true),
            areLogWarningsVisible = new(true),
            areLogMessagesVisible = new(true),
            isTextFilterRegExp = new(true),
        };
        // Both anchors sit in one corner, so SizeDelta is the real size of the view: 100 high with
        // rows of 20 shows five rows. The scroll offsets expected below rest on these numbers.
        host.Add(
            new SceneObject("Screen", new LayoutRect()).With(
                new Canvas(),
                new SceneObject(
                    "List",
                    new LayoutRect
                    {
                        AnchorMin = Vector2.Zero,
                        AnchorMax = Vector2.Zero,
                        Pivot = Vector2.Zero,
                        SizeDelta = new(400, 100),
                    }
                ).With(new RectMask(), list, new SceneObject("Content", content)),
                new SceneObject("Field", new LayoutRect()).With(
                    field,
                    new SceneObject("Label", new LayoutRect()).With(label)
                )
            )
        );
        host.Add(new SceneObject("Log").With(log));
        host.Step(3);
        // Lines logged while the host and the viewer started would shift the row numbers and
        // counts, so they are dropped last.
        RuntimeLog.Clear();
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Looks the instance up at each use, so it also reaches the viewer that a test adds after
    /// destroying the first.
    /// </summary>
    private static IRecyclingListSource Source => RuntimeLog.Instance;

    /// <summary>
    /// A leading "-r" turns the filter round, and with nothing but spaces after it hides nothing.
    /// "e.p" finds the "esp" of espresso as an expression but nothing as plain text. "(tea" is not
    /// a valid expression, so the lines stay and the filter is reported as invalid.
    /// </summary>
    [Theory]
    [InlineData("", false, false, "Brewing espresso|Milk is low|Grinder jammed|brewing tea", true)]
    [InlineData("brew", false, false, "Brewing espresso|brewing tea", true)]
    [InlineData("brew", true, false, "brewing tea", true)]
    [InlineData("-r brew", false, false, "Milk is low|Grinder jammed", true)]
    [InlineData("-r   ", false, false, "Brewing espresso|Milk is low|Grinder jammed|brewing tea", true)]
    [InlineData("grinder|MILK", false, false, "Milk is low|Grinder jammed", true)]
    [InlineData("grinder|MILK", false, true, "", true)]
    [InlineData("e.p", false, false, "Brewing espresso", true)]
    [InlineData("e.p", false, true, "", true)]
    [InlineData("(tea", false, false, "Brewing espresso|Milk is low|Grinder jammed|brewing tea", false)]
    public void TheTextFilterIsAnExpressionThatRespectsCaseOnlyWhenAsked(
        string filter,
        bool caseSensitive,
        bool plainText,
        string expected,
        bool isValid
    )
    {
        log.IsTextFilterCaseSensitive = caseSensitive;
        log.IsTextFilterRegExp = !plainText;
        LogCoffeeLines();
        field.Text = filter;
        // The new filter text is applied with the frame, so the rows are read only after this
        // step.
        host.Step();

        Assert.Equal((expected, isValid), (string.Join('|', Shown()), log.IsTextFilterValid));
    }

    [Fact]
    public void KindFiltersHideLinesThatStayStoredAndANewLineJoinsTheUnfilteredListAtOnce()
    {
        LogCoffeeLines();
        host.ExpectError("Cup overflowed");
        PlatformLog.Assert(false, "Cup overflowed");
        log.AreLogMessagesVisible = false;
        host.Step();
        Assert.Equal(["Milk is low", "Grinder jammed", "Cup overflowed"], Shown());

        // Criticals cover errors and failed assertions alike: both Grinder jammed and Cup
        // overflowed go, and only the warning is left.
        log.AreLogCriticalsVisible = false;
        host.Step();
        Assert.Equal(["Milk is low"], Shown());

        log.AreLogMessagesVisible = log.AreLogCriticalsVisible = true;
        host.Step();
        int before = Source.RowCount;
        PlatformLog.Message("Another order");
        // No step comes between logging and counting, so the line has to join the rows at once.
        Assert.Equal(before + 1, Source.RowCount);
        // Four coffee lines, the assertion and the new order make six, so the filters removed
        // nothing from the store.
        Assert.Equal(6, RuntimeLog.LogEntries.Count);
    }

    [Fact]
    public void AViewerOfALaterSceneFiltersByItsOwnSwitches()
    {
        log.AreLogMessagesVisible = log.AreLogWarningsVisible = false;
        LogCoffeeLines();
        host.Step();
        Assert.Equal(["Grinder jammed"], Shown());

        // The first viewer has to be gone, which takes a step, before the next one is added and
        // becomes the source.
        log.SceneObject.Destroy();
        host.Step();
        host.Add(
            new SceneObject("Next").With(
                new RuntimeLog { areLogMessagesVisible = new(true), areLogWarningsVisible = new(true) }
            )
        );
        host.Step();
        // The new viewer switches on messages and warnings but not criticals. Of the four stored
        // lines it therefore shows two messages and one warning, and leaves out the error.
        Assert.Equal(3, Source.RowCount);
        PlatformLog.Message("Another order");
        Assert.Equal(4, Source.RowCount);
    }

    [Fact]
    public void ItFollowsTheNewestLineAndOpeningOneOfTheLastThreeRowsScrollsToIt()
    {
        for (int i = 0; i < 40; i++)
            PlatformLog.Message($"Order {i}");
        host.Run(1);
        // Forty rows of 20 are 800 high and the view is 100, so the end of the list lies at an
        // offset of 700.
        Assert.Equal(700, list.Content.AnchoredPosition.Y, 0.5);

        log.IsAutoScrollEnabled = false;
        list.ScrollToRow(0, 0, 0, 0);
        host.Step();
        // Row 2 is far from the end, so opening it must not scroll the list. The opened state is
        // also written to the stored entry, as checked below.
        Row(2).IsExpanded = true;
        host.Run(1);
        Assert.Equal(0, list.Content.AnchoredPosition.Y, 0.5);
        Assert.True(RuntimeLog.LogEntries[2].IsExpanded);

        // Row 37 is the third from the end of rows 0 to 39. It has to be scrolled into view and a
        // frame has to pass before Row can find its object.
        list.ScrollToRow(37, 0, 0, 0);
        host.Step();
        Row(37).IsExpanded = true;
        host.Run(11);
        // Row 37 starts at 37 * 20 = 740, which is beyond the last possible offset, so the list
        // rests at 700.
        Assert.Equal(700, list.Content.AnchoredPosition.Y, 0.5);
    }

    [Fact]
    public void OnlyTheNewestRowOpensByItselfAndARowTheUserOpenedStaysOpen()
    {
        LogCoffeeLines();
        log.IsAutoExpandStackTraceEnabled = true;
        host.Step();
        Row(2).IsExpanded = true;
        host.Step();
        // Row 3 is open as the newest line and row 2 because the test opened it. After one more
        // line, row 3 closes by itself, row 4 opens and row 2 stays as it was.
        Assert.Equal([false, false, true, true], Expanded());

        PlatformLog.Message("Next order");
        host.Step();
        Assert.Equal([false, false, true, false, true], Expanded());
    }

    [Fact]
    public void TheClipboardGetsEveryLineAndClearingNeedsNoViewer()
    {
        LogCoffeeLines();
        log.AreLogWarningsVisible = false;
        host.Step();
        // The command puts its text on the clipboard, which is where the test reads it. The
        // warnings are hidden first to show that the copy ignores the filters.
        log.SaveLogToFileCommand.Execute(null);

        var copied = Application.Clipboard.Split(Environment.NewLine);
        // The copied text starts with a heading that ends in a bracket, then a rule of 81 dashes,
        // and the log lines follow.
        Assert.Equal(new string('-', 81), copied[1]);
        Assert.Contains("Milk is low", copied);
        Assert.EndsWith(")", copied[0]);

        log.SceneObject.Destroy();
        host.Step();
        Assert.False(RuntimeLog.Exists);
        // Clear is static and works on the stored entries, so it must not need an instance; the
        // line above has just shown there is none.
        RuntimeLog.Clear();
        Assert.Empty(RuntimeLog.LogEntries);
    }

    [Fact]
    public void ControlAndTheKeyHideAndShowTheViewerAndNoLineIsLostMeanwhile()
    {
        // Clearing is only offered while there are lines, so the command is checked empty, filled
        // and empty again.
        Assert.False(log.ClearLogCommand.CanExecute(null));
        host.Press(Key.LeftControl, Key.G);
        Assert.False(log.IsVisible);
        LogCoffeeLines();
        Assert.True(log.ClearLogCommand.CanExecute(null));

        host.Press(Key.LeftControl, Key.G);
        // The rows are counted after a few frames, as the list has to fill again once the viewer
        // is back. The four lines were logged while it was hidden.
        host.Step(4);
        Assert.True(log.IsVisible && log.IsBlockingRayCasts);
        Assert.Equal(4, list.ShownRowCount);
        log.ClearLogCommand.Execute(null);
        // No step follows the command, so clearing empties the shown rows at once.
        Assert.Equal(0, list.ShownRowCount);
        Assert.False(log.ClearLogCommand.CanExecute(null));
    }

    [Fact]
    public void ARowShowsAtMostItsShareOfAHugeLineAndNamesItsKind()
    {
        // The log is empty here, so the long line gets index 0. The row cuts it to MaxShownLength
        // while the entry keeps the full million characters.
        var model = Row(0, out var entry, "a".PadRight(1_000_000, 'x'));
        Assert.Equal(LogEntryViewModel.MaxShownLength, model.Message!.Length);
        Assert.Equal(1_000_000, entry.Message.Length);

        var warning = new Sprite(new Texture2D(1, 1));
        model.logTypeWarningTexture = warning;
        var heard = new List<string>();
        model.PropertyChanged.AddListener((_, change) => heard.Add(change.PropertyName));
        model.LogType = LogKind.Warning;
        // The sprite depends on the kind, so one assignment has to announce both properties, or a
        // bound image would keep the old sprite.
        Assert.Equal(["LogType", "LogTypeSprite"], heard);
        Assert.Same(warning, model.LogTypeSprite);
        warning.Texture.Destroy();
    }

    [Fact]
    public void ANewLineShowsAtOnceAlsoWhenTheViewerDoesNotFollow()
    {
        log.IsAutoScrollEnabled = false;
        LogCoffeeLines();
        host.Step();

        Assert.Equal(4, list.ShownRowCount);
        // Four rows of 20 need 80 of the 100 available, so they are seen without scrolling.
        Assert.Equal(0, list.Content.AnchoredPosition.Y, 0.5);
    }

    [Fact]
    public void AnExpressionTooSlowToMatchIsGivenUpAndFiltersNothing()
    {
        // The nested repeats of (a+)+$ can split forty letters in a vast number of ways, and the
        // "!" makes each of them fail. The match is abandoned, both lines stay and the filter
        // counts as invalid.
        PlatformLog.Message(new string('a', 40) + "!");
        PlatformLog.Message("Brewing espresso");
        field.Text = "(a+)+$";
        host.Step();

        Assert.Equal((2, false), (Shown().Count, log.IsTextFilterValid));
    }

    [Fact]
    public void ABurstOfLinesInOneFrameCapturesTheCallStackOfItsFirstLinesOnly()
    {
        // One line more than the limit, so the entry at index PerFrame is the first to get an
        // empty trace. The step then begins a new frame, in which traces are captured again.
        for (int i = 0; i < StackCapture.PerFrame + 1; i++)
            PlatformLog.Message($"Order {i}");
        host.Step();
        PlatformLog.Message("Next frame");

        var entries = RuntimeLog.LogEntries;
        Assert.Contains(
            nameof(ABurstOfLinesInOneFrameCapturesTheCallStackOfItsFirstLinesOnly),
            entries[0].StackTrace
        );
        // The trace begins with the caller; the logger's own frames are left out.
        Assert.DoesNotContain("PlatformLog", entries[0].StackTrace);
        Assert.Equal("", entries[StackCapture.PerFrame].StackTrace);
        Assert.Contains(
            nameof(ABurstOfLinesInOneFrameCapturesTheCallStackOfItsFirstLinesOnly),
            entries[^1].StackTrace
        );
    }

    /// <summary>
    /// Logs one line each of warning and error between two messages, so the rows are 0 message, 1
    /// warning, 2 error, 3 message. The error is announced first because the host has to expect it.
    /// </summary>
    private void LogCoffeeLines()
    {
        host.ExpectError("Grinder jammed");
        PlatformLog.Message("Brewing espresso");
        PlatformLog.Warning("Milk is low");
        PlatformLog.Error("Grinder jammed");
        PlatformLog.Message("brewing tea");
    }

    /// <summary>
    /// Asks the source for each row that passes the filters, not just those on view, and reads the
    /// message from the row's view model.
    /// </summary>
    private List<string> Shown()
    {
        var shown = new List<string>();
        for (int i = 0; i < Source.RowCount; i++)
            shown.Add(Source.ShowRow(i, 0, null).Require<LogEntryViewModel>().Message!);
        return shown;
    }

    private List<bool> Expanded()
    {
        var shown = new List<bool>();
        for (int i = 0; i < list.ShownRowCount; i++)
            shown.Add(Row(i).IsExpanded);
        return shown;
    }

    /// <summary>
    /// The row must be on view, since the list has no object to return otherwise.
    /// </summary>
    private LogEntryViewModel Row(int index) => list.RowObject(index)!.Require<LogEntryViewModel>();

    /// <summary>
    /// Logs the message and steps so that its row exists. The index must be the place the new line
    /// takes in the log.
    /// </summary>
    private LogEntryViewModel Row(int index, out RuntimeLog.LogEntry entry, string message)
    {
        PlatformLog.Message(message);
        host.Step();
        entry = RuntimeLog.LogEntries[index];
        return Row(index);
    }
}
