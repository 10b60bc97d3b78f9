/*
 * Turns the kit's fixed colours and text sizes into the framework's two theme forms. Build fills a
 * Theme with a colour for each element type, through ColorOf, and puts it on one object with a
 * provider of the default asset. MakeAsset fills a ThemeAsset by name from ThemeNames.All, the
 * same names that Theming gives its themers as style names.
 */
using System.Linq;
using Core.Gui.Theme;
using Game.Screens.Kit.Style;

namespace Game.Screens.Kit.Theming;

/// <summary>The kit's look in the two forms in which the framework asks for it.</summary>
public static class GameTheme
{
    /// <summary>The object that holds both themes. Add it to a scene before any themed screen.</summary>
    public static SceneObject Build() =>
        new SceneObject("Themes").With(
            new ThemeProvider { themeAsset = ThemeAsset.Default },
            new Theme
            {
                elements =
                [
                    .. Enum.GetValues<ThemeElementType>()
                        .Select(role => new ElementTypeTheme { type = role, color = ColorOf(role) }),
                ],
            }
        );

    internal static ThemeAsset MakeAsset()
    {
        var theme = new ThemeAsset { Name = ThemeAsset.DefaultName };
        var colors = theme.DefaultColors;
        foreach (var (name, color) in ThemeNames.All)
        {
            // A name that the asset has as a standard colour is overwritten in place; any other
            // joins the custom colours, so a misspelt standard name would end up there without an
            // error.
            if (colors.GetColors().Find(standard => standard.Name == name) is { } element)
                element.Value = color;
            else
                theme.customColors.Add(new ThemeColor(name, color));
        }
        colors.BannerColor.Value = colors.HeaderColor.Value = UiColors.Plum;
        colors.BannerTextColor.Value = UiColors.Cream;

        var sizes = theme.defaultIntegers;
        // The asset holds whole numbers, so the cast would drop a fraction: 28 stays 28, but 28.5
        // would also become 28.
        sizes.textTitleSize.Value = (int)TextStyle.Title.Size;
        sizes.textHeaderSize.Value = (int)TextStyle.Heading.Size;
        sizes.textNormalSize.Value = (int)TextStyle.Body.Size;
        sizes.textSmallSize.Value = (int)TextStyle.Caption.Size;
        return theme;
    }

    private static Color ColorOf(ThemeElementType role) =>
        role switch
        {
            ThemeElementType.PrimaryColor => UiColors.Mulberry,
            ThemeElementType.SecondaryColor => UiColors.Sand,
            ThemeElementType.AccentColor => UiColors.Terracotta,
            ThemeElementType.StarColor => UiColors.Honey,
            ThemeElementType.PrimaryContentColor
            or ThemeElementType.AccentContentColor
            or ThemeElementType.LightTextColor => UiColors.Cream,
            _ => UiColors.Plum,
        };
}
