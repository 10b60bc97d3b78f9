namespace Engine.UI.Graphics;

/// <summary>How an image spreads its sprite over its rectangle.</summary>
public enum ImageMode
{
    Simple,

    /// <summary>In nine slices, so that the sprite's border keeps its size.</summary>
    Sliced,

    /// <summary>Only the share that the fill amount gives.</summary>
    Filled,
}
