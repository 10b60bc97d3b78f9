using Engine.UI.Layouts;
using Engine.UI.Layouts.Groups;

namespace Game.Screens.Kit.Behaviours;

/// <summary>Asks for spare room along its row or column only, so that it never stretches it the other way.</summary>
internal sealed class Spacer : LayoutComponent, ILayoutSource
{
    public LayoutSize Measure(Axis axis)
    {
        var direction = Transform.Parent?.Get<VerticalGroup>() is null ? Axis.Horizontal : Axis.Vertical;
        return new LayoutSize(0, 0, axis == direction ? 1 : 0);
    }
}
