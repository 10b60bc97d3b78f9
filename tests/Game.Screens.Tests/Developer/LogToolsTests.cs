/*
 * Tests the two log tools that the console can open, a viewer and an overlay, which take each
 * other's place. The constructor turns on test mode so that the console is unlocked, and Command
 * types a command into it and closes it again. The tests then log lines, filter them, press the
 * tools' keys and click, and check what is on screen. Much of this concerns who gets the input
 * when console, log tool and game screen lie on top of one another.
 */
using Core;
using Core.Extension;
using Engine.Inputs;
using Engine.UI;
using Engine.UI.Controls;
using Engine.UI.Events;
using Engine.UI.Graphics;
using Engine.UI.Layouts;
using Game.Screens.Developer;
using Game.Screens.Developer.Log;
using Game.Screens.Kit;
using Game.Screens.Kit.Style;

namespace Game.Screens.Tests.Developer;

public sealed class LogToolsTests : IDisposable
{
    /// <summary>
    /// Logged while the host is being configured and expected as the viewer's first entry, which
    /// proves that lines from before the first scene are kept.
    /// </summary>
    private const string EarlyLine =
        "The practice server shows the codes that it would have sent at its outbox";

    /// <summary>
    /// Both scenes create an event system of their own, since the tests go on pressing keys after
    /// the change to the second.
    /// </summary>
    private readonly TestHost host = TestHost.WithFramework(
        new GamePackage
        {
            Scenes = [new("First", _ => EventSystem.Create()), new("Second", _ => EventSystem.Create())],
        },
        // As the entry point logs where the practice server's outbox is, before any scene.
        configure: () => PlatformLog.Message(EarlyLine)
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
        // The host is told of the error before it is logged, so that it counts as expected and not
        // as a failure of the test.
        host.ExpectError("Grinder jammed");
        PlatformLog.Error("Grinder jammed");
        Command(LogTools.ViewerCommand);
        var screen = Stage.Find(LogViewerScreen.Name)!;
        // The row colours below come from the sheet, so the test waits until it is loaded and then
        // gives the rows a few frames to take it on.
        host.RunUntil(() => screen.Require<Quenlit.Quenliter>().SelectorTree is not null, 2, "the sheet");
        host.Step(5);

        Assert.True(host.Sees("Espresso pulled"));
        Assert.Equal(EarlyLine, RuntimeLog.LogEntries[0].Message);
        var failure = RowShowing("Grinder jammed");
        Assert.Equal(
            UiColors.WrongLight,
            failure.GetAllInChildren<Image>().Find(image => image.Sprite == Icons.Cross)!.Color
        );
        Assert.DoesNotContain(host.Log, logged => logged.Kind == LogKind.Warning);

        // The console opens in front of the viewer, whose field is drawn on its card.
        host.Press(Key.F8);
        var card = (LayoutRect)Stage.Find(ConsoleScreen.Name)!.Require<ConsoleEcho>().content!.Transform;
        // The topmost thing at the card's centre must belong to the card. If the ray hits nothing
        // the result is null, which is not equal to true, so that fails as well.
        Assert.True(
            EventSystem.Raycast(card.GetScreenRect().Center)?.Target.Transform.IsWithin(card) == true
        );
        host.Press(Key.Escape);

        // The filter is a regular expression and ignores case at first, so both lines match. With
        // Match case on, espresso no longer fits Espresso, nor GRINDER Grinder, and both go.
        host.Fill(LogViewerScreen.FieldName, "espresso|GRINDER");
        host.Step(2);
        Assert.True(host.Sees("Grinder jammed") && host.Sees("Espresso pulled"));
        host.Click("Match case");
        host.Step(2);
        Assert.False(host.Sees("Grinder jammed") || host.Sees("Espresso pulled"));

        // The bracket is never closed, so the expression cannot be parsed; the viewer then says so
        // and shows the lines unfiltered.
        host.Fill(LogViewerScreen.FieldName, "(espresso");
        host.Step(2);
        Assert.True(host.Sees("Not a valid expression, so every line shows."));
        Assert.True(host.Sees("Grinder jammed"));

        // This chord switches the viewer: it hides it here and brings it back in the second scene,
        // where it must also show a line logged while it was hidden.
        host.Press(Key.LeftControl, Key.G);
        host.Step();
        Assert.False(host.Sees("Grinder jammed"));

        Stage.Load("Second");
        host.Step(2);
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
        // The overlay does not just cover the viewer, it ends it: the log instance is gone. The
        // viewer's command below makes a new one and removes the overlay in turn.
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
    public void TheViewerOpenedFromTheConsoleHasTheKeyboardOnceTheConsoleCloses()
    {
        host.Press(Key.F8);
        host.Type(LogTools.ViewerCommand);
        host.Press(Key.Return);
        // Typed while the console is open, over the viewer: the console's.
        host.Type("xy");

        host.Press(Key.F8);
        // Typed without a click on the field, so the viewer must have taken the keyboard by
        // itself. The exact match also shows that xy did not end up there.
        host.Type("grind");

        Assert.False(Core.ConsoleSystem.Console.Instance.IsOpen);
        Assert.Equal("grind", Stage.Find(LogViewerScreen.FieldName)!.Require<InputField>().Text);
    }

    [Fact]
    public void EscapeClosesTheViewerBeforeTheScreenBeneathHasIt()
    {
        var backs = 0;
        host.Add(
            Ui.Screen(
                "Game",
                ScreenOrder.Menu,
                Ui.Button(ButtonStyle.Primary).OnEscape().OnClick(() => backs++)
            )
        );
        host.Step();
        Command(LogTools.ViewerCommand);
        host.Step(2);
        // Typing first puts the viewer's field in use, the state in which Escape could most easily
        // go astray.
        host.Type("grind");

        host.Press(Key.Escape);
        host.Step(2);
        // One Escape may do one thing only: the viewer is closed and the game's button has counted
        // nothing. The next press is the button's.
        Assert.Equal((false, 0), (RuntimeLog.Instance.IsVisible, backs));

        host.Press(Key.Escape);
        Assert.Equal(1, backs);
    }

    [Fact]
    public void TheOverlayTakesTheClicksOnWhatItShowsAndLeavesTheRestToTheGame()
    {
        // Play adds one and Sign out takes one away, so the count stays at 1 only if the overlay
        // swallows the second click.
        int played = 0;
        host.Add(
            Ui.Screen(
                "Game",
                ScreenOrder.Menu,
                Ui.Button(ButtonStyle.Primary).Named("Play").Dock(Anchor.BottomRight).OnClick(() => played++),
                Ui.Button(ButtonStyle.Primary).Named("Sign out").Dock(Anchor.TopRight).OnClick(() => played--)
            )
        );
        Command(LogTools.OverlayCommand);
        // More lines than the screen is tall: the overlay scrolls them in its upper half.
        for (int i = 0; i < 60; i++)
            PlatformLog.Message($"Line {i}");
        host.Step(2);

        host.Click("Play");
        Assert.Equal(1, played);
        // Under the overlay's settings: the overlay takes the click.
        host.Click(((Target)"Sign out").Locate(host));
        Assert.Equal(1, played);
    }

    /// <summary>
    /// The console must be closed on entry, since F8 would otherwise close it. Escape at the end
    /// goes to the console and leaves the opened tool on screen.
    /// </summary>
    private void Command(string command)
    {
        host.Press(Key.F8);
        host.Type(command);
        host.Press(Key.Return);
        host.Press(Key.Escape);
    }

    /// <summary>
    /// Inactive rows are skipped, as they may still carry a message without showing it. If no row
    /// matches, the access to SceneObject throws and the test fails.
    /// </summary>
    private static SceneObject RowShowing(string text) =>
        Stage
            .FindAll<LogEntryViewModel>()
            .Find(row => row.Message == text && row.SceneObject.IsActiveInHierarchy)!
            .SceneObject;
}
