using Engine.Inputs;

namespace Engine.Desktop.Web;

/// <summary>The browser's names for the keys that reach a page as keys rather than as typed text.</summary>
internal static class ChromiumKeys
{
    private const Modifiers Commands = Modifiers.Control | Modifiers.Alt | Modifiers.System;

    /// <summary>Null for a key that reaches the page as typed text, or means nothing to it.</summary>
    public static string? NameOf(Key key, Modifiers modifiers) =>
        key switch
        {
            Key.Return or Key.KeypadEnter => "Enter",
            // As a key, so that it also ticks a checkbox or presses a button; it types its blank too.
            Key.Space => "Space",
            Key.Tab => "Tab",
            Key.Backspace => "Backspace",
            Key.Delete => "Delete",
            Key.LeftArrow => "ArrowLeft",
            Key.RightArrow => "ArrowRight",
            Key.UpArrow => "ArrowUp",
            Key.DownArrow => "ArrowDown",
            Key.Home => "Home",
            Key.End => "End",
            Key.PageUp => "PageUp",
            Key.PageDown => "PageDown",
            // With a command key held, a letter is a shortcut such as select-all, and arrives as no text.
            >= Key.A and <= Key.Z when (modifiers & Commands) != 0 => $"Key{key}",
            _ => null,
        };

    public static IReadOnlyList<string> Held(Modifiers modifiers)
    {
        List<string> held = [];
        if (modifiers.HasFlag(Modifiers.Shift))
            held.Add("Shift");
        if (modifiers.HasFlag(Modifiers.Control))
            held.Add("Control");
        if (modifiers.HasFlag(Modifiers.Alt))
            held.Add("Alt");
        return held;
    }
}
