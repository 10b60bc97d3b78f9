/*
 * Checks the in-game log overlay and the helper that logs events. The constructor adds an overlay
 * that opens with Control and L, and steps once so it is running before a test logs anything.
 * Tests write through PlatformLog, press the keys, step, and then read the texts on screen, the
 * clipboard or the overlay's own text. What is on screen is a selection by kind and number; the
 * stored log is larger.
 */
using System.Linq;
using Engine.Inputs;
using Engine.Platform;
using Engine.UI.Texts;

namespace Core.Tests.Logging;

public sealed class LogOverlayTests : IDisposable
{
    private readonly TestHost host = TestHost.WithFramework(
        new GamePackage { Scenes = [new("First", _ => { })] }
    );
    private readonly ConsolePlusLive overlay = new() { showHideKey = Key.L };

    public LogOverlayTests()
    {
        host.Add(new SceneObject("Overlay").With(overlay));
        host.Step();
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Digits after the third are dropped: 7.0129 gives 7.012, where rounding would give 7.013.
    /// </summary>
    [Theory]
    [InlineData(12.5f, "12.500")]
    [InlineData(3f, "3.000")]
    [InlineData(1.25f, "1.250")]
    [InlineData(7.0129f, "7.012")]
    public void ATimeStampHasThreeDecimalsCutNotRounded(float seconds, string expected) =>
        Assert.Equal(expected, ConsolePlusLive.TimeStamp(seconds));

    [Fact]
    public void TheKeyShowsTheNewest200LinesOfTheKindsChosenButCopiesAll()
    {
        // The bound is inclusive, so this writes 201 lines, Line0 to Line200.
        for (int i = 0; i <= 200; i++)
            PlatformLog.Message($"Line{i}");
        host.ExpectError("Spilled");
        PlatformLog.Assert(false, "Spilled");
        host.Press(Key.LeftControl, Key.L);
        host.Step();

        Assert.True(overlay.DrawPanel);
        // The newest 200 of the 203 lines stored: the assertion and the key's own line count too.
        var shown = host.TextsOnScreen();
        // Of 203 lines the oldest three, Line0 to Line2, fall outside the 200, so Line3 is the
        // first one shown.
        Assert.DoesNotContain("Line2", shown);
        Assert.Contains("Line3", shown);
        // The assertion is among the newest 200 but still not on screen, so its kind is filtered
        // out at this point.
        Assert.False(host.Sees("Spilled"));
        Assert.True(host.Sees("Copy log"));

        host.Click("Copy log");
        // Neither of these two lines is on screen, so finding them shows that copying takes the
        // stored log and not the visible selection.
        Assert.Contains(" - Line0\n", Application.Clipboard);
        Assert.Contains(" - Spilled\n", Application.Clipboard);
        Assert.StartsWith("Quorvel Sim Log - ", Application.Clipboard);

        host.Click("Log");
        host.Click("Critical");
        Assert.False(host.Sees("Line1"));
        // Switching a kind off only hides its lines; the stored text still has them until the log
        // is cleared.
        Assert.Contains("Line0", overlay.GetLogText());

        host.Click("Clear log");
        Assert.Equal("", overlay.GetLogText());
    }

    [Fact]
    public void ALineWithAStackTraceOpensToShowIt()
    {
        host.ExpectError("Jammed");
        PlatformLog.Error("Jammed");
        host.Press(Key.LeftControl, Key.L);
        host.Step();
        Assert.True(host.Sees("+"));

        // The button carries + while the line is closed and - while it is open. The trace names
        // this test method because the error was logged from it, which makes the method's name a
        // good mark to search for.
        host.Click("+");
        host.Step();
        Assert.Contains(
            host.TextsOnScreen(),
            text => text.Contains(nameof(ALineWithAStackTraceOpensToShowIt))
        );
        host.Click("-");
        host.Step();
        Assert.DoesNotContain(
            host.TextsOnScreen(),
            text => text.Contains(nameof(ALineWithAStackTraceOpensToShowIt))
        );
    }

    [Fact]
    public void AMessageThatWrapsKeepsToItsOwnRow()
    {
        // Four copies of the sentence make the message too long for one line, and the line logged
        // after it provides the next row.
        var message = string.Join(
            ' ',
            Enumerable.Repeat("The grinder needs a clean before the morning rush.", 4)
        );
        PlatformLog.Message(message);
        PlatformLog.Message("Next line");
        host.Press(Key.LeftControl, Key.L);
        host.Step();

        // The row is as tall as the label, and the next row starts below it; heights are whole pixels.
        var label = Stage.FindAll<Text>().Find(text => text.Content == message && text.IsEnabled)!;
        // The extra 1 allows for rounding down to a whole pixel: a label that needs 40.6 passes in
        // a row of 40, but not in one of 39.
        Assert.True(
            label.PreferredHeight < label.Rect.Size.Y + 1,
            $"The message needs {label.PreferredHeight} but has {label.Rect.Size.Y}."
        );
    }

    [Fact]
    public void WithTheViewerPresentTheKeyRemovesTheOverlay()
    {
        // With a RuntimeLog in the scene the same key no longer opens the overlay: it destroys it
        // and logs ToggleMessage.
        host.Add(new SceneObject("Viewer").With(new RuntimeLog()));
        host.Step();
        host.Press(Key.LeftControl, Key.L);
        host.Step();

        Assert.False(overlay.IsAlive());
        Assert.True(host.HasLogged(ConsolePlusLive.ToggleMessage));
    }

    /// <summary>
    /// The event passes one value, so only {0} can be filled. An empty format writes the plain
    /// value, and {1} does the same but adds a warning.
    /// </summary>
    [Theory]
    [InlineData(false, "", "Door: True")]
    [InlineData(true, "", "Door: True")]
    [InlineData(true, "opened {0}", "Door: opened True")]
    [InlineData(true, "opened {1}", "Door: True")]
    public void TheEventLoggerWritesTheObjectsNameAndTheFormattedMessage(
        bool useFormat,
        string format,
        string expected
    )
    {
        var logger = new EngineEventLoggerHelper { useStringFormat = useFormat, stringFormat = format };
        host.Add(new SceneObject("Door").With(logger));
        host.Step();
        logger.OnEvent(true);

        Assert.True(host.HasLogged(expected, LogKind.Message));
        Assert.Equal(format == "opened {1}", host.HasLogged("StringFormat is not a valid", LogKind.Warning));
    }
}
