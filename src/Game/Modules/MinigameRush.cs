/*
 * Shrinks both lines to nothing whenever the banner is enabled, then grows the first to full size
 * and lets its completion start the second.
 */
using Engine.Tweens;
using Engine.Tweens.Kinds;
using Engine.UI;

namespace Quorvel.Dunmarrow;

/// <summary>Pops the two lines of the rush banner up, one after the other.</summary>
public sealed class MinigameRush : Component
{
    private const float PopSeconds = 0.5f;

    [Stored]
    public required LayoutRect text;

    [Stored]
    public required LayoutRect seconds;

    protected override void WhenEnabled()
    {
        // Without this a second showing would start from the scale the last one left.
        text.LocalScale = seconds.LocalScale = Vector3.Zero;
        Pop(text).WhenCompleted(() => Pop(seconds));
    }

    protected override void WhenDisabled()
    {
        // Either line may still be growing when the banner is hidden.
        text.KillTweens();
        seconds.KillTweens();
    }

    private static Tween Pop(LayoutRect line) => line.TweenScale(1, PopSeconds).Eased(EaseCurve.OutBack);
}
