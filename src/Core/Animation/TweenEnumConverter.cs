/*
 * Converts by number alone, so each pair of enumerations must keep matching values; an undefined
 * input throws.
 */
using Engine.Tweens;

namespace Core.Animation;

/// <summary>Maps the framework's easing curves and loop kinds onto the engine's.</summary>
public static class TweenEnumConverter
{
    /// <summary>
    /// Counts from Linear: an Easing of 0 gives Linear, 2 the value two above.
    /// </summary>
    public static EaseCurve AsTweenEase(this Easing easing) =>
        Enum.IsDefined(easing)
            ? EaseCurve.Linear + (int)easing
            : throw new ArgumentOutOfRangeException(nameof(easing), easing, null);

    public static LoopKind AsTweenLoopType(this Looping loopType) =>
        Enum.IsDefined(loopType)
            ? (LoopKind)loopType
            : throw new ArgumentOutOfRangeException(nameof(loopType), loopType, null);
}
