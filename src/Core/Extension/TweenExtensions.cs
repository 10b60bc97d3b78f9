/*
 * Animates a shadow coordinator's Elevation from its current value to endValue, using the property
 * as getter and setter.
 */
using Core.Gui;
using Engine.Tweens;

namespace Core.Extension;

/// <summary>Tweens of the framework's own components.</summary>
public static class TweenExtensions
{
    public static ValueTween<float> DOElevation(
        this MaterialShadowCoordinator target,
        float endValue,
        float duration
    ) => Tween.To(() => target.Elevation, value => target.Elevation = value, endValue, duration).For(target);
}
