using Core.Animation;
using Engine.Tweens;

namespace Core.Gui.Animation;

/// <summary>Turns either family of easing names into a function that a tween takes.</summary>
public static class MaterialTweenEnumConverter
{
    public static EaseFunction AsEaseFunction(this MaterialEasing easing) =>
        easing switch
        {
            MaterialEasing.Standard => MaterialUiEasings.Standard,
            MaterialEasing.Deceleration => MaterialUiEasings.Deceleration,
            MaterialEasing.Acceleration => MaterialUiEasings.Acceleration,
            MaterialEasing.Sharp => MaterialUiEasings.Sharp,
            _ => throw new ArgumentOutOfRangeException(nameof(easing), easing, null),
        };

    internal static EaseFunction AsEaseFunction(this Easing easing)
    {
        var curve = easing.AsTweenEase();
        return (time, duration, amplitude, period) => curve.Evaluate(time / duration, amplitude, period);
    }
}
