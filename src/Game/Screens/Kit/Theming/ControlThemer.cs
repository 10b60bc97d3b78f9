/*
 * Recolours a control when its theme colour changes: the remembered colour and shading rebuild the
 * look last given, and only a control that still has that look is painted anew.
 */
using Core.Gui.Theme;
using Engine.UI.Controls;
using Game.Screens.Kit.Style;

namespace Game.Screens.Kit.Theming;

/// <summary>Derives all the states of a control from one theme colour, unless its screen has restyled it.</summary>
internal sealed class ControlThemer : ElementThemer<ThemeColor, ThemeColorSelector>
{
    [Stored]
    public Shading shading;

    [Stored]
    public Color painted;

    public enum Shading
    {
        Solid,
        Light,
        Bare,
    }

    public static ColorBlock Shade(Color color, Shading shading) =>
        shading switch
        {
            Shading.Solid => ButtonStyle.Solid(color).Colors,
            Shading.Light => ButtonStyle.Light(color).Colors,
            _ => ButtonStyle.Bare(color).Colors,
        };

    protected override void ApplyThemeInternal(ThemeColor themeElement)
    {
        var control = Require<Selectable>();
        // The old look must be compared before painted changes: a control whose screen altered
        // even one state no longer equals it and is left alone.
        if (themeElement.Value == painted || control.Colors != Shade(painted, shading))
            return;
        painted = themeElement.Value;
        control.Colors = Shade(painted, shading);
    }
}
