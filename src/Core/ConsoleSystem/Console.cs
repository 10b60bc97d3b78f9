using Core.Events;
using Core.InputSystems;
using Core.Utilities;
using Engine.Inputs;
using Engine.UI.Immediate;

namespace Core.ConsoleSystem;

/// <summary>
/// The developer's command line, opened with F8. A line is an opcode, optionally followed by a colon and an argument.
/// Each scene has a console of its own, locked until the unlock phrase is entered or test mode is on. Closed, it is
/// offered F8 after every screen and context, so that a lesson which uses the key keeps it; open, it stands above
/// everything, takes its own keys and leaves the rest to its field, and nothing behind it sees a key.
/// </summary>
public sealed class Console : Highlander<Console>, IImmediateDrawer, IKeyTaker
{
    private const string FieldName = nameof(Console);
    private const int MaxLineLength = 60;

    private static readonly Rect s_sConsoleRect = new(10, 10, 200, 25);

    private readonly List<ConsoleCommand> commands;
    private readonly List<string> inputHistory = [];
    private readonly InterfacedEngineEvent<string> onOutput = new();
    private int historyIndex;
    private string stringToEdit = "";
    private bool isEnabled;
    private bool isUnlocked;
    private bool shouldFocusInputField;

    static Console() => ProcessState.OnReset(() => Opened = null);

    // Not in the creation hook: other components may register their commands before that has run.
    public Console() => commands = [new ConsoleCommand("help", Help), new ScoreCommand()];

    public IEngineEvent<string> OnOutput => onOutput;

    /// <summary>Raised when F8 opens the console, before the frame in which its field first shows.</summary>
    public static event Action<Console>? Opened;

    /// <summary>Whether the field is on screen.</summary>
    public bool IsOpen => isEnabled;

    /// <summary>False until the phrase or test mode unlocks this scene's console; a locked one runs nothing.</summary>
    public bool IsUnlocked => isUnlocked;

    /// <summary>
    /// Where the field is drawn, in pixels from the screen's top left: at the top left unless a screen that
    /// frames the console gives it a place.
    /// </summary>
    public Rect FieldArea { get; set; } = s_sConsoleRect;

    int IImmediateDrawer.Depth => int.MinValue;

    int IKeyTaker.KeyPlace => isEnabled ? KeyPlaces.OpenTool : KeyPlaces.ClosedTool;

    private static string UnlockPhrase => Settings.Get<DeveloperSettings>().consoleUnlockPhrase;

    /// <summary>A start-up hook: from now on, a scene that brings no console is given one.</summary>
    public static void AddToEveryScene() =>
        Stage.SceneLoaded += (_, _) =>
        {
            if (!Exists)
                SceneObject.Create($"[{nameof(Console)}]").Add(new Console());
        };

    /// <summary>A command stays for the life of the console. Several may share an opcode, and all of them run.</summary>
    public void AddCommand(ConsoleCommand command) => commands.Add(command);

    public void Execute(string commandString)
    {
        // The phrase stays out of the history, where the Up arrow would show it in the clear.
        if (IsUnlockPhrase(commandString))
            isUnlocked = true;
        else
            inputHistory.Add(commandString);
        historyIndex = inputHistory.Count;

        if (!isUnlocked)
        {
            Output("Cannot execute, Console has not been unlocked");
            return;
        }

        var pieces = commandString.Split(':');
        var argument = pieces.Length > 1 ? pieces[1] : "";
        foreach (var command in commands.FindAll(command => command.OpCode == pieces[0]))
            Output((command.Evaluate(argument) ? "executed: " : "failed to execute: ") + commandString);
    }

    // The console's own keys, at its place: only the releases of presses it took act, so that a key another taker
    // had cannot open, close or browse it.
    private KeyClaim Own => field ??= new(() => ((IKeyTaker)this).KeyPlace, IsOwn);

    bool IKeyTaker.TakeKey(in Keystroke keystroke)
    {
        if (Own.TakeKey(keystroke))
            return true;
        // The field below types the rest. Without a field that has the keyboard, or for a log tool's chord, the key
        // stops here, so that nothing behind the open console sees it.
        return isEnabled && (!ImmediateGui.HasKeyboard || GameKeys.IsControlChord(keystroke));
    }

    void IImmediateDrawer.Draw(ImmediateGui gui)
    {
        if (!isEnabled)
            return;

        if (Own.WentUp(Key.UpArrow))
            RecallOlder();
        if (Own.WentUp(Key.DownArrow))
            RecallNewer();
        DrawField(gui);
        if (Own.WentDown(Key.Return) || Own.WentDown(Key.KeypadEnter))
            Submit();
    }

    protected override void WhenEnabled()
    {
        ImmediateGui.Add(this);
        KeyRouter.Add(this);
    }

    protected override void WhenDisabled()
    {
        ImmediateGui.Remove(this);
        KeyRouter.Remove(this);
        Own.StopListening();
    }

    protected override void EachFrame()
    {
        if (isEnabled && (Own.WentUp(GameKeys.Leave) | Own.WentUp(GameKeys.Console)))
        {
            isEnabled = false;
            return;
        }
        if (isEnabled || !Own.WentUp(GameKeys.Console))
            return;

        isEnabled = true;
        isUnlocked |= App.State.IsTestModeEnabled;
        shouldFocusInputField = true;
        historyIndex = inputHistory.Count;
        Opened?.Invoke(this);
    }

    private bool IsOwn(Keystroke keystroke) =>
        isEnabled
            ? keystroke.Key
                is GameKeys.Console
                    or GameKeys.Leave
                    or Key.UpArrow
                    or Key.DownArrow
                    or Key.Return
                    or Key.KeypadEnter
            : keystroke.IsPressOf(GameKeys.Console);

    private static bool IsUnlockPhrase(string line) =>
        UnlockPhrase.Trim() is { Length: > 0 } phrase && (line == phrase || line == UnlockPhrase);

    private void DrawField(ImmediateGui gui)
    {
        if (shouldFocusInputField)
            gui.Focus(FieldName);
        shouldFocusInputField = false;

        stringToEdit = isUnlocked
            ? gui.TextField(FieldName, FieldArea, stringToEdit, MaxLineLength)
            : gui.PasswordField(FieldName, FieldArea, stringToEdit, '*', MaxLineLength);
    }

    private void RecallOlder()
    {
        historyIndex = Math.Max(historyIndex - 1, 0);
        if (inputHistory.Count > 0)
            stringToEdit = inputHistory[historyIndex];
    }

    private void RecallNewer() =>
        stringToEdit = historyIndex + 1 < inputHistory.Count ? inputHistory[++historyIndex] : "";

    private void Submit()
    {
        var line = stringToEdit;
        stringToEdit = "";
        if (!isUnlocked)
        {
            if (!IsUnlockPhrase(line))
                return;
            PlatformLog.Message("CMD unlocked");
        }
        Execute(line);
    }

    private bool Help(string argument)
    {
        foreach (var command in commands.ToArray())
            Output(command.Command);
        return true;
    }

    private void Output(string line)
    {
        PlatformLog.Message(line);
        onOutput.Invoke(line);
    }
}
