/*
 * Tests the log viewer and the log overlay as a developer uses them, by opening the console and
 * typing commands. The host has two scenes, each with its own event system, so that a test can
 * change scene while a tool is open. The constructor turns on test mode before the first step, and
 * Command then opens the console, enters a line and closes it again.
 */
using Core;
using Engine.Inputs;
using Engine.UI;
using Game.Screens.Developer.Log;
using Game.Screens.Kit;

namespace Game.Tests.Screens.Developer;

public sealed class LogToolsTests : IDisposable
{
    private readonly TestHost host = TestHost.WithFramework(
        new GamePackage
        {
            Scenes = [new("First", _ => EventSystem.Create()), new("Second", _ => EventSystem.Create())],
        }
    );

    public LogToolsTests()
    {
        // Test mode opens the console unlocked.
        App.State.IsTestModeEnabled = true;
        host.Step();
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void TheConsoleOpensAStyledViewerThatFiltersAndFollowsTheGameIntoTheNextScene()
    {
        PlatformLog.Message("Espresso pulled");
        // The error must be announced before it is logged, or the host would take it for a real
        // failure.
        host.ExpectError("Grinder jammed");
        PlatformLog.Error("Grinder jammed");
        Command(LogTools.ViewerCommand);
        var screen = Stage.Find(LogViewerScreen.Name)!;
        // The style sheet is not there at once, so the test waits up to two seconds for its
        // selectors before it looks at colours.
        host.RunUntil(() => screen.Require<Quenlit.Quenliter>().SelectorTree is not null, 2, "the sheet");
        host.Step(5);

        Assert.True(host.Sees("Espresso pulled"));
        var failure = RowShowing("Grinder jammed");
        Assert.Equal(
            UiColors.WrongLight,
            failure.GetAllInChildren<Image>().Find(image => image.Sprite == Icons.Cross)!.Color
        );
        Assert.DoesNotContain(host.Log, logged => logged.Kind == LogKind.Warning);

        // The field takes a regular expression and ignores case at first, so each half of the
        // pattern finds one of the two lines.
        host.Fill(LogViewerScreen.FieldName, "espresso|GRINDER");
        host.Step(2);
        Assert.True(host.Sees("Grinder jammed") && host.Sees("Espresso pulled"));
        // With case matched, neither "espresso" nor "GRINDER" fits the lines as they were written,
        // so both must go.
        host.Click("Match case");
        host.Step(2);
        Assert.False(host.Sees("Grinder jammed") || host.Sees("Espresso pulled"));

        // The open bracket makes the pattern invalid; the viewer says so and shows the lines
        // unfiltered instead of going blank.
        host.Fill(LogViewerScreen.FieldName, "(espresso");
        host.Step(2);
        Assert.True(host.Sees("Not a valid expression, so every line shows."));
        Assert.True(host.Sees("Grinder jammed"));

        host.Press(Key.LeftControl, Key.G);
        host.Step();
        Assert.False(host.Sees("Grinder jammed"));

        Stage.Load("Second");
        host.Step(2);
        // Logged while the viewer is hidden, so showing it again proves that it kept listening
        // after the change of scene.
        PlatformLog.Message("Second scene ready");
        host.Press(Key.LeftControl, Key.G);
        host.Step(6);
        Assert.True(host.Sees("Second scene ready"));
    }

    [Fact]
    public void TheOverlayTakesTheViewersPlaceAndItsKeyHidesIt()
    {
        Command(LogTools.ViewerCommand);
        Command(LogTools.OverlayCommand);
        host.Step(2);
        // The overlay replaces the viewer, which must be gone rather than hidden behind it.
        Assert.False(RuntimeLog.Exists);
        Assert.True(host.Sees("Type filters"));

        host.Press(Key.LeftControl, LogTools.OverlayKey);
        Assert.False(host.Sees("Type filters"));
        host.Press(Key.LeftControl, LogTools.OverlayKey);
        Assert.True(host.Sees("Type filters"));

        Command(LogTools.ViewerCommand);
        host.Step(2);
        Assert.False(host.Sees("Type filters"));
        Assert.True(RuntimeLog.Instance.IsVisible);
    }

    [Fact]
    public void TheConsoleOverTheViewerTakesTheKeysWhileOpenAndGivesThemBackWhenClosed()
    {
        Command(LogTools.ViewerCommand);
        host.Fill(LogViewerScreen.FieldName, "grind");

        host.Press(Key.F8);
        // These letters belong to the open console. The field keeps "grind", and "er" joins it
        // after the second F8 has closed the console.
        host.Type("xy");
        host.Press(Key.F8);
        host.Type("er");

        var field = Stage.Find(LogViewerScreen.FieldName)!.Require<InputField>();
        Assert.Equal("grinder", field.Text);
        Assert.False(Core.ConsoleSystem.Console.Instance.IsOpen);
    }

    /// <summary>
    /// F8 opens the console and Escape closes it, so the next command starts from the same state
    /// and its F8 opens the console again.
    /// </summary>
    private void Command(string command)
    {
        host.Press(Key.F8);
        host.Type(command);
        host.Press(Key.Return);
        host.Press(Key.Escape);
    }

    /// <summary>
    /// Rows that are not shown may still hold a message, so a match must also be active. If there
    /// is none, the caller fails on the null.
    /// </summary>
    private static SceneObject RowShowing(string text) =>
        Stage
            .FindAll<LogEntryViewModel>()
            .Find(row => row.Message == text && row.SceneObject.IsActiveInHierarchy)!
            .SceneObject;
}
