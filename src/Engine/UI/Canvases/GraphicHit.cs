using Engine.UI.Graphics;

namespace Engine.UI.Canvases;

/// <summary>A graphic under a screen point.</summary>
/// <param name="Canvas">The canvas whose sorting order placed the graphic.</param>
/// <param name="Distance">From the camera, in metres; 0 on an overlay.</param>
public readonly record struct GraphicHit(Graphic Graphic, Canvas Canvas, float Distance);
