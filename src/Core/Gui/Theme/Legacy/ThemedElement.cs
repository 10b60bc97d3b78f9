using Core.Attributes;
using Core.Gui.Primitives;
using Engine.UI.Graphics;
using Engine.UI.Texts;

namespace Core.Gui.Theme;

/// <summary>Colours its object by a role: from the legacy theme if there is one, else from the theme provider.</summary>
public class ThemedElement : Component, IElementThemer
{
    [Stored]
    public ThemeElementType themeType;

    [Stored]
    public Brightness brightness = Brightness.Normal;

    private Theme? legacyTheme;
    private ThemeProvider? provider;

    public virtual void RefreshTheme() => UpdateTheme();

    [MethodButton]
    public virtual void UpdateTheme()
    {
        if (Theme.Exists)
            UpdateFromTheme();
        else
            UpdateFromThemeProvider();
    }

    public void UpdateFromTheme()
    {
        if (Theme.Instance.GetElement(themeType) is not { } entry)
            return;
        var color = entry.GetColorFromBrightness(brightness);
        if (
            themeType is <= ThemeElementType.AccentContentColor or ThemeElementType.StarColor
            && Get<TwoColorGradient>() is { } gradient
        )
        {
            gradient.First = color;
            gradient.Second =
                brightness == Brightness.Lightest ? color : entry.GetColorFromBrightness(brightness - 1);
            return;
        }
        var graphic = themeType switch
        {
            ThemeElementType.TextColor or ThemeElementType.LightTextColor => Get<TextGraphic>(),
            ThemeElementType.HeaderColor => Get<Text>(),
            _ => Get<Graphic>(),
        };
        graphic?.Color = color;
    }

    public void UpdateFromThemeProvider()
    {
        var graphic = themeType switch
        {
            ThemeElementType.TextColor or ThemeElementType.LightTextColor or ThemeElementType.HeaderColor =>
                Get<Text>(),
            ThemeElementType.StarColor => Get<Image>(),
            _ => Get<Graphic>(),
        };
        graphic?.Color = ThemeProvider.GetColor(themeType.ToString());
    }

    protected override void WhenStarted()
    {
        if (Theme.Exists)
            (legacyTheme = Theme.Instance).RegisterElement(this);
        else
            (provider = ThemeProvider.Instance).RegisterElement(this);
        UpdateTheme();
    }

    protected override void WhenDestroyed()
    {
        legacyTheme?.UnregisterElement(this);
        provider?.UnregisterElement(this);
    }
}
