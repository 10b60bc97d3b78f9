using Engine.Inputs;

namespace Core.InputSystems;

/// <summary>
/// The keys that the game gives a meaning of its own, wherever the trainee is: the developer console's key, the log
/// tools' Control chords and the key to leave. A lesson may ask for the console's key or for Escape, which the router
/// offers it first; it may not ask for a chord that the log tools take above every screen.
/// </summary>
public static class GameKeys
{
    /// <summary>Opens and closes the developer console.</summary>
    public const Key Console = Key.F8;

    /// <summary>Closes one thing at a time: a note, a popup, a prompt, a screen, and last the run itself.</summary>
    public const Key Leave = Key.Escape;

    /// <summary>Shows and hides the log viewer together with Control.</summary>
    public const Key LogViewer = Key.G;

    /// <summary>Shows and hides the log overlay together with Control.</summary>
    public const Key LogOverlay = Key.L;

    /// <summary>The keys that, with Control, the log tools take above every screen: no lesson may ask for one.</summary>
    public static IReadOnlyList<Key> ControlChords { get; } = [LogViewer, LogOverlay];

    /// <summary>Whether the keystroke is one of the log tools' chords.</summary>
    public static bool IsControlChord(in Keystroke keystroke) =>
        keystroke.Modifiers.HasFlag(Modifiers.Control) && keystroke.Key is LogViewer or LogOverlay;
}
