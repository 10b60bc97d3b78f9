using Core.Gui.Theme;
using Engine.UI.Graphics;

namespace Game.Screens.Kit.Theming;

/// <summary>Keeps a graphic in a theme colour, except while a binding or a tween has given it another.</summary>
internal sealed class PaintThemer : GraphicThemer
{
    [Stored]
    public Color painted;

    protected override void ApplyThemeInternal(ThemeColor themeElement)
    {
        if (!Require<Graphic>().Color.IsNear(painted))
            return;
        painted = themeElement.Value;
        base.ApplyThemeInternal(themeElement);
    }
}
