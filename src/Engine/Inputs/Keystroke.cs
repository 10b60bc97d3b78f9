namespace Engine.Inputs;

/// <summary>What a text editor needs of the keyboard: either a key press (repeats included) or typed text.</summary>
public readonly record struct Keystroke(Key Key, Modifiers Modifiers, string? Text = null);
