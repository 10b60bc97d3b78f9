namespace Engine.UI.Canvases;

/// <summary>How a reference resolution meets a screen of another shape.</summary>
public enum ScreenMatch
{
    /// <summary>The canvas is never smaller than the reference, so all of a design stays in view.</summary>
    Expand,

    /// <summary>The canvas is never larger than the reference.</summary>
    Shrink,
    Width,
    Height,
}
