namespace Core.Gui.Theme;

/// <summary>The shades of a legacy theme's colour.</summary>
public enum Brightness
{
    Lightest,
    Light,
    Normal,
    Dark,
    Darkest,
}
