/*
 * Supplies ColorBlockThemer with its two accessors for a colourizer: one reads the target's
 * Colors, the other writes a whole block back.
 */
using Engine.UI.Controls;

namespace Core.Gui.Theme;

/// <summary>Themes the state colours of a colourizer.</summary>
public class InteractionGraphicThemer : ColorBlockThemer<InteractionGraphicColorizerBase>
{
    protected override ColorBlock GetColorBlockFromTarget(InteractionGraphicColorizerBase target) =>
        target.Colors;

    protected override void ApplyColorBlockToTarget(
        InteractionGraphicColorizerBase target,
        ColorBlock block
    ) => target.Colors = block;
}
