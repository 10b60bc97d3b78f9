/*
 * Passes the colour of the resolved theme element to onThemeColorSet on each refresh, without
 * comparing it to the colour sent before.
 */
using Core.Events;

namespace Core.Gui.Theme;

/// <summary>Hands a theme colour to whoever listens.</summary>
public class EventedColorThemer : ElementThemer<ThemeColor, ThemeColorSelector>
{
    [Stored]
    public EngineColorEvent onThemeColorSet = new();

    protected override void ApplyThemeInternal(ThemeColor themeElement) =>
        onThemeColorSet.Invoke(themeElement.Value);
}
