/*
 * Writes the font size only when it differs from the theme's by more than 0.001, so a refresh
 * without a change leaves the text untouched.
 */
using Engine.UI.Texts;

namespace Core.Gui.Theme;

/// <summary>Gives its object's text a theme's size.</summary>
public class TextSizeThemer : ElementThemer<ThemeInteger, ThemeIntegerSelector>
{
    protected override void ApplyThemeInternal(ThemeInteger themeElement)
    {
        if (Get<TextGraphic>() is { } text && MathF.Abs(text.FontSize - themeElement.Value) > 0.001f)
            text.FontSize = themeElement.Value;
    }
}
