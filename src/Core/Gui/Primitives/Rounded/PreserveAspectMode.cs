namespace Core.Gui.Primitives;

/// <summary>How a rounded image fits its texture to its rectangle.</summary>
public enum PreserveAspectMode
{
    Stretch,

    /// <summary>The shape shrinks until the whole texture shows.</summary>
    NoClipping,

    /// <summary>The texture covers the rectangle and is cut at its edges.</summary>
    Clipping,
}
