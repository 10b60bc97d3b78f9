namespace Engine.UI.Fonts;

/// <summary>The weights that the typeface comes in.</summary>
public enum FontWeight
{
    Thin = -2,
    Light = -1,
    Regular = 0,
    Medium = 1,
    SemiBold = 2,
    Bold = 3,
}
