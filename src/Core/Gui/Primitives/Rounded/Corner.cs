namespace Core.Gui.Primitives;

/// <summary>The corners of a rounded shape, clockwise.</summary>
public enum Corner
{
    TopLeft,
    TopRight,
    BottomRight,
    BottomLeft,
}
