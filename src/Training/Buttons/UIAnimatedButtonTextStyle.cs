namespace ScenarioSelection.UI;

/// <summary>The letter case of an animated button's label.</summary>
public enum UIAnimatedButtonTextStyle
{
    AsIs = 0,
    UpperCase = 1,
    LowerCase = 2,
}
