using Engine.UI;

namespace Game.Screens.Kit;

/// <summary>Gives its control the keyboard each time the control becomes usable.</summary>
internal sealed class AutoFocus : Component
{
    private bool wasUsable;

    private Selectable Control => field ??= Require<Selectable>();

    protected override void WhenDisabled() => wasUsable = false;

    protected override void EachLateFrame()
    {
        if (Control.AcceptsInput && !wasUsable)
            Control.Select();
        wasUsable = Control.AcceptsInput;
    }
}
