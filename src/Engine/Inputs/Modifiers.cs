namespace Engine.Inputs;

/// <summary>The modifier keys that are held, left or right alike.</summary>
[Flags]
public enum Modifiers
{
    None = 0,
    Shift = 1,
    Control = 2,
    Alt = 4,
    System = 8,
}
