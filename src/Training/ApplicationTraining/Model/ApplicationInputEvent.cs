using System.Linq;
using Engine.Inputs;

namespace ApplicationTraining.Model;

/// <summary>A click or a hotkey, with the modifier keys held for it.</summary>
public abstract class ApplicationInputEvent
{
    private const string NoModifiers = "None";

    /// <summary>Modifier key names separated by blanks: "Shift", "Control", "Alt", "Windows".</summary>
    public string Modifiers { get; set; } = "";

    /// <summary>The left-hand keys that <see cref="Modifiers"/> names, in its order; unknown names are passed over.</summary>
    public List<Key> GetModifiers() =>
        [
            .. (Modifiers ?? "")
                .Split(' ', StringSplitOptions.RemoveEmptyEntries)
                .Select(name =>
                    name.ToUpperInvariant() switch
                    {
                        "SHIFT" => Key.LeftShift,
                        "CONTROL" => Key.LeftControl,
                        "ALT" => Key.LeftAlt,
                        "WINDOWS" => Key.LeftSystem,
                        _ => Key.None,
                    }
                )
                .Where(key => key != Key.None),
        ];

    public bool HasModifiers() => !string.IsNullOrEmpty(Modifiers) && Modifiers != NoModifiers;
}
