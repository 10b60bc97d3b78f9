namespace Engine.Inputs;

/// <summary>Who within one screen is offered a keystroke first: the highest rank.</summary>
public enum ScreenRank
{
    /// <summary>A modal's catch-all, which takes every keystroke that its screen left, so nothing beneath sees one.</summary>
    Modal = 0,

    /// <summary>The screen's own keys: its buttons' shortcuts, its lesson's hotkeys, Tab round its controls.</summary>
    Shortcuts = 1,

    /// <summary>The control that has the focus.</summary>
    Focus = 2,

    /// <summary>
    /// Before even the focused control: a list open over the screen's controls, or a form that makes Enter go on to
    /// its next control.
    /// </summary>
    AboveFocus = 3,
}
