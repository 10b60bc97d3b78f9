using Core.Gui;

namespace Game.Screens.Kit.Theming;

/// <summary>Darkens the caption or icon of a disabled button, which would vanish on the faded ground.</summary>
internal sealed class CaptionColorizer : InteractionGraphicColorizer
{
    // The base class only reacts to a change, and a button may be disabled from the start.
    protected override void WhenEnabled()
    {
        base.WhenEnabled();
        if (TargetSelectableIsNotInteractable)
            TargetGraphic?.Tint = Colors.Disabled;
    }
}
