namespace Core.Gui.Theme;

/// <summary>Refers to a theme's colour.</summary>
public sealed class ThemeColorSelector : ThemeElementSelector<ThemeColor>
{
    public static implicit operator Color(ThemeColorSelector? selector) => selector?.GetThemeElement();
}
