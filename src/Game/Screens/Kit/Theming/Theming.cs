/*
 * Finds which theme entry a screen's pieces were painted from by comparing their colours with
 * tables built from ThemeNames.All. Themed walks the finished tree: graphics are matched by their
 * colour, controls by their whole block of state colours, and a match adds a themer that holds the
 * entry's name. A piece without an exact match gets none, nor does one that has a themer already,
 * so a repeated call adds no second one. Pieces added to the tree later are not seen.
 */
using System.Linq;
using Core.Gui.Theme;
using Engine.UI.Controls;
using Engine.UI.Graphics;
using Game.Screens.Kit.Behaviours;
using Game.Screens.Kit.Style;

namespace Game.Screens.Kit.Theming;

/// <summary>Ties the colours that a screen is written in to the scene's theme.</summary>
internal static class Theming
{
    private static readonly ColorBlock CaptionTints = new(
        Color.White,
        Color.White,
        Color.White,
        Color.White,
        Disabled: UiColors.Plum,
        FadeSeconds: 0
    );

    private static readonly Dictionary<Color, string> Paints = ThemeNames.All.ToDictionary(
        entry => entry.Color,
        entry => entry.Name
    );

    /// <summary>
    /// Fifteen entries in three shadings give 45 keys, and each block must differ from the others
    /// or ToDictionary throws.
    /// </summary>
    private static readonly Dictionary<
        ColorBlock,
        (string Name, Color Color, ControlThemer.Shading Shading)
    > Styles = (
        from entry in ThemeNames.All
        from shading in Enum.GetValues<ControlThemer.Shading>()
        select (entry.Name, entry.Color, Shading: shading)
    ).ToDictionary(style => ControlThemer.Shade(style.Color, style.Shading));

    /// <summary>Gives a themer to every graphic and control below that has one of <see cref="UiColors"/>.</summary>
    public static SceneObject Themed(this SceneObject screen)
    {
        // Inactive pieces count too: focus rings and a dropdown's list start inactive and would
        // otherwise miss the theme.
        screen.GetAllInChildren<Graphic>(includeInactive: true).ForEach(ThemeGraphic);
        foreach (var control in screen.GetAllInChildren<Selectable>(includeInactive: true))
        {
            ThemeControl(control);
            if (control is Button && control.Get<ControlDimmer>() is { IsEnabled: true })
                ColorizeCaptions(control);
        }
        return screen;
    }

    private static void ThemeGraphic(Graphic graphic)
    {
        if (Paints.TryGetValue(graphic.Color, out var name) && graphic.Get<GraphicThemer>() is null)
            graphic.SceneObject.Add(new PaintThemer { StyleName = name, painted = graphic.Color });
    }

    private static void ThemeControl(Selectable control)
    {
        if (Styles.TryGetValue(control.Colors, out var style) && control.Get<ControlThemer>() is null)
            control.SceneObject.Add(
                new ControlThemer
                {
                    StyleName = style.Name,
                    painted = style.Color,
                    shading = style.Shading,
                }
            );
    }

    private static void ColorizeCaptions(Selectable button)
    {
        // Only direct children are visited, so a caption nested deeper in a button gets no
        // colorizer.
        foreach (var child in button.Transform.Children)
        {
            if (child.Get<Graphic>() is not null && child.Get<CaptionColorizer>() is null)
                child.SceneObject.With(
                    new CaptionColorizer { targetSelectable = button, Colors = CaptionTints },
                    new InteractionGraphicThemer
                    {
                        colors = { disabledColor = { ElementName = ThemeNames.Text } },
                    }
                );
        }
    }
}
