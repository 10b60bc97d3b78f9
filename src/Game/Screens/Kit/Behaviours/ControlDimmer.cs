using Engine.UI.Canvases;
using Engine.UI.Controls;

namespace Game.Screens.Kit.Behaviours;

/// <summary>Fades a disabled control as a whole, caption and icon included.</summary>
internal sealed class ControlDimmer : Component
{
    private const float DisabledAlpha = 0.5f;

    private bool isDimmed;

    private Selectable Control => field ??= Require<Selectable>();

    // A clone of a disabled control comes with the faded group.
    protected override void WhenCreated() =>
        isDimmed = Control.IsInteractable && Require<CanvasGroup>().Alpha == DisabledAlpha;

    // Written only on a change, so that others may fade the same group.
    protected override void EachLateFrame()
    {
        if (isDimmed != Control.IsInteractable)
            return;
        isDimmed = !isDimmed;
        Require<CanvasGroup>().Alpha = isDimmed ? DisabledAlpha : 1;
    }
}
