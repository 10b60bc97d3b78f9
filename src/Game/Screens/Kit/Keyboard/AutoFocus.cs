using Engine.UI.Controls;

namespace Game.Screens.Kit.Keyboard;

/// <summary>Gives its control the keyboard each time the control becomes usable and shows.</summary>
internal sealed class AutoFocus : Component
{
    private bool wasUsable;

    private Selectable Control => field ??= Require<Selectable>();

    protected override void WhenDisabled() => wasUsable = false;

    protected override void EachLateFrame()
    {
        var isUsable = Control.AcceptsInput && Reach.IsShown(Control);
        if (isUsable && !wasUsable)
            Control.Select();
        wasUsable = isUsable;
    }
}
