namespace Core.Gui.Theme;

/// <summary>Refers to a theme's whole number.</summary>
public sealed class ThemeIntegerSelector : ThemeElementSelector<ThemeInteger>
{
    public static implicit operator int(ThemeIntegerSelector? selector) => selector?.GetThemeElement();
}
