namespace Engine.Inputs;

/// <summary>The named inputs "Horizontal", "Vertical", "Mouse X" and "Mouse Y".</summary>
public enum InputAxis
{
    /// <summary>The left and right arrows, or A and D: -1 to 1.</summary>
    Horizontal,

    /// <summary>The down and up arrows, or S and W: -1 to 1.</summary>
    Vertical,

    /// <summary>The mouse's movement in this frame, in tens of pixels.</summary>
    MouseX,
    MouseY,
}
