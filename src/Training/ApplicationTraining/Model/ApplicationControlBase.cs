namespace ApplicationTraining.Model;

/// <summary>A control of a recorded screen, of one of the four kinds.</summary>
public abstract class ApplicationControlBase : ApplicationImageElement
{
    /// <summary>Kept from the recording; nothing depends on it.</summary>
    public string MouseOverText { get; set; } = "";

    public string Description { get; set; } = "";

    /// <summary>Only clickable controls answer clicks.</summary>
    public bool IsClickable { get; set; }

    /// <summary>
    /// The key printed on the control, named as a hotkey of a process names it, with modifiers before a plus
    /// ("F2", "Escape", "CONTROL+S"); empty for none. Pressing it presses the control.
    /// </summary>
    public string Hotkey { get; set; } = "";

    /// <summary>The printed key as a hotkey input, or none.</summary>
    public ApplicationHotkeyEvent? GetHotkey()
    {
        if (string.IsNullOrEmpty(Hotkey))
            return null;
        var parts = Hotkey.Split('+');
        return new ApplicationHotkeyEvent { Key = parts[^1], Modifiers = string.Join(' ', parts[..^1]) };
    }

    public abstract ApplicationControlType GetControlType();
}
