using System.Linq;

namespace Engine.Inputs;

/// <summary>Finds keys by name.</summary>
public static class Keys
{
    private static readonly Dictionary<string, Key> ByName = Enum.GetValues<Key>()
        .ToDictionary(key => key.ToString());

    /// <summary>The key with exactly this name ("A", "F1", "Return"), or <see cref="Key.None"/>.</summary>
    public static Key Parse(string? name) => name is null ? Key.None : ByName.GetValueOrDefault(name);

    /// <summary>The main-keyboard key that is labelled with this character, or <see cref="Key.None"/>.</summary>
    public static Key ForCharacter(char character) =>
        character switch
        {
            >= 'a' and <= 'z' => Key.A + (character - 'a'),
            >= 'A' and <= 'Z' => Key.A + (character - 'A'),
            >= '0' and <= '9' => Key.Digit0 + (character - '0'),
            ' ' => Key.Space,
            '-' => Key.Minus,
            '=' => Key.Equal,
            ',' => Key.Comma,
            '.' => Key.Period,
            '/' => Key.Slash,
            '\\' => Key.Backslash,
            ';' => Key.Semicolon,
            '\'' => Key.Apostrophe,
            '`' => Key.Backtick,
            '[' => Key.LeftBracket,
            ']' => Key.RightBracket,
            _ => Key.None,
        };
}
