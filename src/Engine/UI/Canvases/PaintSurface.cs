namespace Engine.UI.Canvases;

/// <summary>What a graphic needs to know of the canvas that it is drawn on.</summary>
/// <param name="IsScreen">Whether placements lead to screen pixels, and not to the canvas's own space.</param>
internal readonly record struct PaintSurface(float ScaleFactor, bool IsScreen, bool IsPixelPerfect);
