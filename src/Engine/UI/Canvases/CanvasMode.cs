namespace Engine.UI.Canvases;

/// <summary>Where a canvas is drawn.</summary>
public enum CanvasMode
{
    /// <summary>Over everything else; world x and y are screen pixels.</summary>
    Overlay,

    /// <summary>Filling a camera's view at some distance; an overlay while it has no camera.</summary>
    Camera,

    /// <summary>Wherever its object stands in the scene.</summary>
    World,
}
