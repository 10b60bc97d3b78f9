/*
 * RefreshTheme looks up the element that style names and hands it to ApplyThemeInternal, which a
 * subclass implements. Without a provider it returns before the lookup.
 */
namespace Core.Gui.Theme;

/// <summary>Applies one named element of one kind. A name that the theme lacks changes nothing.</summary>
public abstract class ElementThemer<TThemeElement, TThemeElementSelector> : ElementThemer
    where TThemeElement : ThemeElement
    where TThemeElementSelector : ThemeElementSelector<TThemeElement>, new()
{
    [Stored]
    public TThemeElementSelector style = new();

    public override string StyleName
    {
        get => style.ElementName;
        set => style.ElementName = value;
    }

    public override void RefreshTheme()
    {
        if (!ThemeProvider.Exists)
            return;
        // A refresh can still reach a themer that has been destroyed. It then takes itself off the
        // provider's list instead of writing to its object.
        if (IsDestroyed)
        {
            ThemeProvider.Instance.UnregisterElement(this);
            return;
        }
        if (style.GetThemeElement() is not { } element)
            return;
        if (ThemeProvider.DebugLevel.Allow(DebugLevel.Verbose))
            PlatformLog.Message("Applying theme.", this);
        ApplyThemeInternal(element);
    }

    protected abstract void ApplyThemeInternal(TThemeElement themeElement);
}
