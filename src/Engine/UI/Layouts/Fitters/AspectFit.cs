namespace Engine.UI.Layouts.Fitters;

/// <summary>How a rectangle is brought to an aspect ratio.</summary>
public enum AspectFit
{
    FitInParent,
    CoverParent,
    WidthControlsHeight,
    HeightControlsWidth,
}
