namespace Engine.Inputs;

/// <summary>A button of the mouse. A touch counts as the left one.</summary>
public enum MouseButton
{
    Left,
    Right,
    Middle,
}
