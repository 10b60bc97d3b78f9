/*
 * Supplies ColorBlockThemer with the reading and writing of a Selectable's Colors, and exposes the
 * inherited refresh through a method marked as a button.
 */
using Core.Attributes;
using Engine.UI.Controls;

namespace Core.Gui.Theme;

/// <summary>Themes the state colours of a control.</summary>
public class SelectableThemer : ColorBlockThemer<Selectable>
{
    [MethodButton]
    public void Refresh() => RefreshTheme();

    protected override ColorBlock GetColorBlockFromTarget(Selectable target) => target.Colors;

    protected override void ApplyColorBlockToTarget(Selectable target, ColorBlock block) =>
        target.Colors = block;
}
