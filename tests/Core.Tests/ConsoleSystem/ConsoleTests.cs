/*
 * Drives the console with simulated keys and with direct calls to Execute. The constructor sets
 * the unlock phrase and collects what the console puts out in a list, which the tests compare with
 * the lines they expect. Commands run after the phrase has been entered or when test mode is on.
 * Other tests look at the screen itself, for masked text, for the history, and for keys that must
 * not reach whatever lies beneath the open console.
 */
using Core.ConsoleSystem;
using Core.InputSystems;
using Engine.Inputs;
using Console = Core.ConsoleSystem.Console;

namespace Core.Tests.ConsoleSystem;

public sealed class ConsoleTests : IDisposable
{
    private const string Phrase = "let me in";

    private readonly TestHost host = TestHost.WithFramework(
        new GamePackage { Scenes = [new("First", _ => { })] }
    );
    private readonly List<string> output = [];

    public ConsoleTests()
    {
        Settings.Get<DeveloperSettings>().consoleUnlockPhrase = Phrase;
        Console.Instance.OnOutput.AddListener(output.Add);
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void ThePhraseIsMaskedUnlocksAndNeverEntersTheHistory()
    {
        host.Press(Key.F8);
        // Entered while still locked: it gives no output, and the walk through the history below
        // finds no trace of it.
        Enter("help");
        Assert.Empty(output);

        host.Type(Phrase);
        // One asterisk for each of the nine characters of the phrase, spaces included.
        Assert.True(host.Sees("*********"));
        host.Press(Key.Return);
        Enter("help");
        Enter("unknown");
        Assert.Equal(
            ["help", "score:scoreDefinitionId", "executed: help"],
            [output[0], output[1], output[^1]]
        );

        // What the card under the field shows stays put; the rest is the field.
        var card = host.TextsOnScreen();
        // The history holds help and unknown. Up shows unknown, then help, and stays at the oldest
        // entry on the third press, where a recorded phrase would appear. Down returns to unknown
        // and then to an empty field.
        Key[] keys = [Key.UpArrow, Key.UpArrow, Key.UpArrow, Key.DownArrow, Key.DownArrow];
        var shown = Array.ConvertAll(
            keys,
            key =>
            {
                host.Press(key);
                var texts = host.TextsOnScreen();
                // Each call takes out a single occurrence, so a field text that equals a text on
                // the card is still left over.
                card.ForEach(text => texts.Remove(text));
                return string.Concat(texts);
            }
        );
        Assert.Equal(["unknown", "help", "help", "unknown", ""], shown);
    }

    [Theory]
    [InlineData(Key.F8)]
    [InlineData(Key.Escape)]
    public void TestModeOpensItUnlockedInEverySceneAndOneKeyHidesIt(Key closing)
    {
        App.State.IsTestModeEnabled = true;
        Stage.Load("First");
        host.Step();

        host.Press(Key.F8);
        host.Type("plain");
        // Readable text instead of asterisks shows that the console is unlocked, though no phrase
        // was entered.
        Assert.True(host.Sees("plain"));
        host.Press(closing);
        Assert.False(host.Sees("plain"));
    }

    [Fact]
    public void EveryCommandOfTheOpcodeRunsWithTheSecondPiece()
    {
        var relay = new ConsoleCommandToEvent { commandName = "brew" };
        relay.commandEvent.AddStored(output.Add);
        host.Add(relay);
        // Shares its opcode with the relay but returns false, so a single input yields one success
        // line and one failure line.
        Console.Instance.AddCommand(new ConsoleCommand("brew:drink", _ => false));

        Console.Instance.Execute(Phrase);
        // Split at the colons, brew selects the commands, latte is handed to the relay's event,
        // and the third piece reaches no listener.
        Console.Instance.Execute("brew:latte:ignored");

        Assert.Equal(
            ["latte", "executed: brew:latte:ignored", "failed to execute: brew:latte:ignored"],
            output
        );
    }

    [Fact]
    public void AnUnsetPhraseUnlocksNothing()
    {
        Settings.Get<DeveloperSettings>().consoleUnlockPhrase = "";
        Console.Instance.Execute("");
        Assert.Equal(["Cannot execute, Console has not been unlocked"], output);
    }

    [Fact]
    public void TheOpenConsoleKeepsEveryKeyFromWhatLiesBeneathWithItsFieldFocusedOrNot()
    {
        // A prompt beneath, which would take every key but the console's own.
        List<Key> heard = [];
        // Returning false lets the console's own key pass, so the console can open above this
        // claim; returning true takes the key.
        var beneath = new KeyClaim(
            static () => KeyPlaces.OfScreen(0, ScreenRank.Modal),
            keystroke =>
            {
                if (keystroke.Key == GameKeys.Console)
                    return false;
                heard.Add(keystroke.Key);
                return true;
            }
        );
        beneath.Listen();

        host.Press(GameKeys.Console);
        host.Type("ab");
        Assert.True(host.Sees("**"));
        // Clicked away, the field no longer types, and the console still keeps every key.
        host.Click(new Vector2(640, 100));
        host.Type("c");
        host.Press(Key.LeftControl, GameKeys.LogViewer);
        host.Press(Key.B);
        // Two asterisks and not three: neither the c nor the B pressed after the click was added
        // to the field.
        Assert.True(host.Sees("**") && !host.Sees("***"));
        Assert.Empty(heard);

        // The console takes the closing key itself, so B is the first key that the claim beneath
        // hears.
        host.Press(GameKeys.Leave);
        host.Press(Key.B);
        Assert.Equal([Key.B], heard);
        beneath.StopListening();
    }

    private void Enter(string line)
    {
        host.Type(line);
        host.Press(Key.Return);
    }
}
