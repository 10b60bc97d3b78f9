namespace Engine.Inputs;

/// <summary>
/// What a text editor needs of the keyboard: either a key press (repeats included) or typed text. A repeat is marked,
/// so that a shortcut can act on the press alone.
/// </summary>
public readonly record struct Keystroke(
    Key Key,
    Modifiers Modifiers,
    string? Text = null,
    bool IsRepeat = false
)
{
    /// <summary>Whether this is the key's press itself, not a repeat of it nor typed text.</summary>
    public bool IsPressOf(Key key) => Key == key && key != Key.None && !IsRepeat;
}
