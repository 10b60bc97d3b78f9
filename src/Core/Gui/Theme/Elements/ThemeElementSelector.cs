namespace Core.Gui.Theme;

/// <summary>Refers to a theme element of one kind.</summary>
public abstract class ThemeElementSelector<TThemeElement> : ThemeElementSelectorBase
    where TThemeElement : ThemeElement
{
    public static implicit operator TThemeElement?(ThemeElementSelector<TThemeElement>? selector) =>
        selector?.GetThemeElement();

    public TThemeElement? GetThemeElement() =>
        ThemeProvider.Instance.GetThemeElement<TThemeElement>(ElementName);
}
