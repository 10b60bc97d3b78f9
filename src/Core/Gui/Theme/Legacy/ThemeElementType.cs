namespace Core.Gui.Theme;

/// <summary>The fixed roles for which the legacy theme holds a colour.</summary>
public enum ThemeElementType
{
    PrimaryColor,
    PrimaryContentColor,
    SecondaryColor,
    SecondaryContentColor,
    AccentColor,
    AccentContentColor,
    TextColor,
    LightTextColor,
    BannerColor,
    HeaderColor,
    StarColor,
    BottomBarColor,
    HamburgerBarColor,
}
