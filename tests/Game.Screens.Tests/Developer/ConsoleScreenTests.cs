/*
 * Tests the developer console's screen and the style sheet that gives it its colours. Each test
 * gets its own temporary copy of the packaged sheet, which it may edit before the console opens or
 * before a restart. OpenAndAnswer opens the console, sends a command, waits for the sheet and
 * returns the card's ground and the answer line, whose colours the tests compare. A further test
 * checks where the input field lies and when the console is locked.
 */
using System.IO;
using Core;
using Core.Extension;
using Core.Gui.Primitives;
using Core.Localization;
using Engine.Inputs;
using Engine.Storage;
using Engine.UI;
using Engine.UI.Texts;
using Game.Screens.Developer;
using Game.Screens.Kit.Style;
using Console = Core.ConsoleSystem.Console;

namespace Game.Screens.Tests.Developer;

public sealed class ConsoleScreenTests : IDisposable
{
    private readonly DirectoryInfo files = Directory.CreateTempSubdirectory();
    private readonly TestHost host;

    public ConsoleScreenTests()
    {
        // The game's own packaged files, copied so that the test can edit the sheet as an author would.
        var sheet = Path.Combine(files.FullName, DeveloperStyleSheet.FileName);
        Directory.CreateDirectory(Path.GetDirectoryName(sheet)!);
        File.Copy(Path.Combine(AppContext.BaseDirectory, "Files", DeveloperStyleSheet.FileName), sheet);
        // Pointing PackagedFiles at the copied folder makes the game read the sheet that the tests
        // edit, and leaves the one beside the test program as it is.
        host = TestHost.WithFramework(
            new GamePackage { Scenes = [new("First", _ => { })] },
            configure: () => DataFolder.PackagedFiles = files.FullName
        );
    }

    private string SheetPath => Path.Combine(files.FullName, DeveloperStyleSheet.FileName);

    public void Dispose()
    {
        // The host goes first, so that the game is no longer running on the folder when it is
        // deleted.
        host.Dispose();
        files.Delete(recursive: true);
    }

    [Fact]
    public void ThePackagedSheetStylesTheCardAndAChangedColourShowsAtTheNextStart()
    {
        var (ground, line) = OpenAndAnswer();
        Assert.Equal(UiColors.Plum, ground.Color);
        Assert.Equal(UiColors.Honey, line.Color);
        Assert.DoesNotContain(host.Log, logged => logged.Kind == LogKind.Warning);

        // Teal, the theme's "Positive", in place of plum.
        File.WriteAllText(SheetPath, File.ReadAllText(SheetPath).Replace("#3B2A3F", "#2F8F83"));
        // The open console keeps the colours it has; the edited sheet is read on the new start.
        // Only the ground used plum, so the line must stay honey.
        host.Restart();
        (ground, line) = OpenAndAnswer();

        Assert.Equal(UiColors.Right, ground.Color);
        Assert.Equal(UiColors.Honey, line.Color);
    }

    [Fact]
    public void AFailedCommandIsShownInTheErrorClass()
    {
        host.Step();
        // The command returns false, which counts as failure, so its answer must take the error
        // colour instead of the honey of a normal line.
        Core.ConsoleSystem.Console.Instance.AddCommand(
            new Core.ConsoleSystem.ConsoleCommand("brew", _ => false)
        );
        var (_, line) = OpenAndAnswer("brew");

        Assert.Equal(UiColors.WrongLight, line.Color);
    }

    [Fact]
    public void ABadLineInTheSheetCostsOnlyItself()
    {
        // Hints in teal, then a mistake under the same selector.
        File.WriteAllText(
            SheetPath,
            File.ReadAllText(SheetPath)
                .Replace(".developer caption { color: #CDBFCF;", ".developer caption { color: #2F8F83;")
                + "\n.developer caption { colr: red; }\n"
        );
        var (ground, _) = OpenAndAnswer();

        Assert.True(host.HasLogged("Unknown style-property: colr", LogKind.Warning));
        Assert.Equal(UiColors.Plum, ground.Color);
        Assert.Equal(UiColors.Right, Hint.Color);
    }

    [Fact]
    public void TheFieldSitsOnItsCardAndALockedConsoleSaysSoInEveryNewScene()
    {
        // A phrase in the settings is what locks the console; it is set before the first frame and
        // before F8.
        Settings.Get<DeveloperSettings>().consoleUnlockPhrase = "let me in";
        host.Step();
        host.Press(Key.F8);
        var screen = Stage.ActiveScene.Roots.Find(root => root.Name == ConsoleScreen.Name)!;
        var card = ((LayoutRect)screen.Require<ConsoleEcho>().content!.Transform).GetScreenRect();
        var field = Console.Instance.FieldArea;
        // The field's Y counts from the top of the display and the card's from the bottom, hence
        // the subtraction: at a height of 1080, a Y of 100 becomes 980. Two opposite corners
        // inside mean that the whole field is inside.
        Assert.True(
            card.Contains(new Vector2(field.X, Display.Height - field.Y))
                && card.Contains(new Vector2(field.XMax, Display.Height - field.YMax)),
            $"The field {field} lies off its card {card}."
        );
        Assert.True(host.Sees(BuiltInTexts.Get("console.locked")));

        host.Type("let me in");
        host.Press(Key.Return);
        Assert.False(host.Sees(BuiltInTexts.Get("console.locked")));

        // The phrase unlocked the console for the old scene only; in the new one the locked notice
        // has to be back.
        Stage.Load("First");
        host.Step(2);
        host.Press(Key.F8);
        Assert.True(host.Sees(BuiltInTexts.Get("console.locked")));
    }

    /// <summary>
    /// Searched anew at each use, by its words, so it must be read while the console is open.
    /// </summary>
    private Text Hint =>
        Stage.FindAll<Text>().Find(text => text.Content == BuiltInTexts.Get("console.hint"))!;

    private (RoundedImage Ground, RichText Line) OpenAndAnswer(string command = "help")
    {
        // Test mode opens the console unlocked; a start forgets it.
        App.State.IsTestModeEnabled = true;
        host.Step();
        host.Press(Key.F8);
        host.Type(command);
        host.Press(Key.Return);
        var screen = Stage.ActiveScene.Roots.Find(root => root.Name == ConsoleScreen.Name);
        Assert.NotNull(screen);
        // The sheet arrives some frames after the console opens. Colours read before its selector
        // tree exists would be unstyled, and the step that follows lets the styles be applied.
        host.RunUntil(() => screen.Require<Quenlit.Quenliter>().SelectorTree is not null, 2, "the sheet");
        host.Step();
        // Lines without text are passed over, so the last one left is the newest answer.
        var line = screen.GetAllInChildren<RichText>().FindLast(line => line.Content.Length > 0);
        return (screen.GetInChildren<RoundedImage>()!, line!);
    }
}
