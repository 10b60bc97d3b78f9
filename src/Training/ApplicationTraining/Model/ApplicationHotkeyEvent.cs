using Engine.Inputs;

namespace ApplicationTraining.Model;

/// <summary>A key press, named as the recording names keys.</summary>
public sealed class ApplicationHotkeyEvent : ApplicationInputEvent
{
    private const string MainRowDigit = "D";
    private const string NumberPadDigit = "NumPad";

    public string Key { get; set; } = "";

    /// <summary>The key that <see cref="Key"/> names, with exact case, or <see cref="Engine.Inputs.Key.None"/>.</summary>
    public Key GetKeyCode()
    {
        if (Keys.Parse(Key) is not Engine.Inputs.Key.None and var key)
            return key;
        return Digit(MainRowDigit, Engine.Inputs.Key.Digit0) is var mainRow and not Engine.Inputs.Key.None
            ? mainRow
            : Digit(NumberPadDigit, Engine.Inputs.Key.Keypad0);
    }

    private Key Digit(string prefix, Key zero) =>
        Key is { } name
        && name.Length == prefix.Length + 1
        && name.StartsWith(prefix, StringComparison.Ordinal)
        && name[^1] is >= '0' and <= '9'
            ? zero + (name[^1] - '0')
            : Engine.Inputs.Key.None;
}
