/*
 * Maps the kit's palette and text sizes onto the framework's theme types. Build and MakeAsset both
 * take their role colours from ColorOf, so a role changed there changes in both forms. Build makes
 * one entry for each ThemeElementType value, while MakeAsset fills the named colour and size slots
 * of a new asset and returns it.
 */
using System.Linq;
using Core.Gui.Theme;

namespace Game.Screens.Kit;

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
        colors.PrimaryColor.Value = ColorOf(ThemeElementType.PrimaryColor);
        colors.SecondaryColor.Value = ColorOf(ThemeElementType.SecondaryColor);
        colors.AccentColor.Value = ColorOf(ThemeElementType.AccentColor);
        // These slots bypass ColorOf, so a role changed there does not reach them.
        colors.BannerColor.Value = colors.HeaderColor.Value = colors.TextColor.Value = UiColors.Plum;
        colors.BannerTextColor.Value = UiColors.Cream;
        colors.PositiveColor.Value = UiColors.Right;
        colors.NegativeColor.Value = UiColors.Wrong;
        colors.InteractableColor.Value = UiColors.Honey;

        var sizes = theme.defaultIntegers;
        // The cast drops any fraction instead of rounding: a size of 17.9 would become 17.
        sizes.textTitleSize.Value = (int)TextStyle.Title.Size;
        sizes.textHeaderSize.Value = (int)TextStyle.Heading.Size;
        sizes.textNormalSize.Value = (int)TextStyle.Body.Size;
        sizes.textSmallSize.Value = (int)TextStyle.Caption.Size;
        return theme;
    }

    /// <summary>
    /// The last arm gives Plum to each role not named above it, so a value added to
    /// ThemeElementType gets that colour without an error.
    /// </summary>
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
