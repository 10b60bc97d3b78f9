using System.Linq;
using Engine.UI.Events;
using Engine.UI.Graphics;

namespace Core.Gui;

/// <summary>Tints several graphics while it is pressed.</summary>
public class InteractionGraphicColorizerMulti : InteractionListColorizer
{
    private (Graphic Graphic, Color Tint)[] originalGraphicColors = [];

    private bool Responds => !IgnoreEvents && !TargetSelectableIsNotInteractable;

    public override void WhenPressed(PointerData pointer)
    {
        if (Responds && IsPressedEnabled)
            Show(SelectionState.Pressed);
    }

    public override void WhenReleased(PointerData pointer)
    {
        if (Responds)
            Show(SelectionState.Normal);
    }

    protected override void WhenEnabled()
    {
        originalGraphicColors = [.. LiveTargets.Select(graphic => (graphic, graphic.Tint))];
        if (!IgnoreEvents)
            Show(SelectionState.Normal, isInstant: true);
    }

    protected override void WhenDisabled()
    {
        foreach (var (graphic, tint) in originalGraphicColors)
        {
            if (graphic.IsAlive())
                graphic.Tint = tint;
        }
    }

    private void Show(SelectionState state, bool isInstant = false)
    {
        foreach (var graphic in ShownTargets)
            CrossFade(graphic, state, isInstant, leastMultiplier: 1e-4f);
    }
}
