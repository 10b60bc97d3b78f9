namespace Core.Gui.Theme;

/// <summary>Names the theme colours of a control's states.</summary>
public sealed class ColorBlockThemeSelector
{
    [Stored]
    public ThemeColorSelector normalColor = new();

    [Stored]
    public ThemeColorSelector highlightedColor = new();

    [Stored]
    public ThemeColorSelector pressedColor = new();

    [Stored]
    public ThemeColorSelector disabledColor = new();

    public ThemeColorSelector NormalColor => normalColor;
    public ThemeColorSelector HighlightedColor => highlightedColor;
    public ThemeColorSelector PressedColor => pressedColor;
    public ThemeColorSelector DisabledColor => disabledColor;
}
