namespace ScenarioSelection.UI;

/// <summary>Where an animated button's label sits.</summary>
public enum UIAnimatedButtonTextAlignment
{
    Left = 0,
    Center = 1,
    Right = 2,
}
