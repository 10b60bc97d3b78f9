using Engine.UI.Graphics;

namespace Core.Gui.Theme;

/// <summary>Gives its object's graphic, and any <see cref="IColor"/> beside it, a theme colour.</summary>
public class GraphicThemer : ElementThemer<ThemeColor, ThemeColorSelector>
{
    protected override void ApplyThemeInternal(ThemeColor themeElement)
    {
        var color = themeElement.Value;
        if (Get<IColor>() is { } coloured && !coloured.Color.IsNear(color))
            coloured.Color = color;
        if (Get<Graphic>() is { } graphic && !graphic.Color.IsNear(color))
            graphic.Color = color;
    }
}
