using static Engine.Tweens.EaseCurve;

namespace Engine.Tweens;

/// <summary>Evaluates the easing curves. Each family has one shape, which is mirrored for easing out.</summary>
public static class EaseCurves
{
    /// <summary>The amplitude at which a back curve overshoots by a tenth.</summary>
    public const float DefaultAmplitude = 1.70158f;

    private const float DefaultElasticPeriod = 0.3f;

    /// <summary>The progress at a fraction of the time.</summary>
    /// <param name="curve">The curve to follow.</param>
    /// <param name="t">The fraction of the time, 0 to 1.</param>
    /// <param name="amplitude">Back and elastic: the overshoot. Flash: the number of flashes.</param>
    /// <param name="period">
    /// Elastic: the length of a swing as a fraction of the time, 0 for the usual one.
    /// Flash: from -1 (growing stronger) to 1 (growing weaker).
    /// </param>
    public static float Evaluate(
        this EaseCurve curve,
        float t,
        float amplitude = DefaultAmplitude,
        float period = 0
    )
    {
        t = Math.Clamp(t, 0, 1);
        if (curve is >= Flash and <= InOutFlash)
            return Flashes(curve, t, amplitude, period);
        if (curve == Linear || t is 0 or 1)
            return t;
        if (curve == Unset)
            curve = OutQuad;

        // The families are declared in threes: in, out, in-out.
        var variant = (curve - InSine) % 3;
        var family = curve - variant;
        return variant switch
        {
            0 => Shape(family, t, amplitude, period),
            1 => 1 - Shape(family, 1 - t, amplitude, period),
            _ when t < 0.5f => Shape(family, 2 * t, amplitude, period) / 2,
            _ => 1 - Shape(family, 2 - 2 * t, amplitude, period) / 2,
        };
    }

    private static float Shape(EaseCurve family, float t, float amplitude, float period) =>
        family switch
        {
            InSine => 1 - MathF.Cos(t * MathF.PI / 2),
            InQuad => t * t,
            InCubic => t * t * t,
            InQuart => t * t * t * t,
            InQuint => t * t * t * t * t,
            InExpo => MathF.Pow(2, 10 * (t - 1)),
            InCirc => 1 - MathF.Sqrt(1 - t * t),
            InElastic => Spring(1 - t, MathF.Max(1, amplitude), period > 0 ? period : DefaultElasticPeriod),
            InBack => t * t * ((amplitude + 1) * t - amplitude),
            InBounce => Ball(1 - t),
            _ => throw new ArgumentOutOfRangeException(nameof(family), family, "Not an easing curve."),
        };

    /// <summary>A spring let go at height 1, swinging out around 0.</summary>
    private static float Spring(float t, float amplitude, float period) =>
        amplitude * MathF.Pow(2, -10 * t) * MathF.Cos(t * MathF.Tau / period + MathF.Acos(1 / amplitude));

    /// <summary>A ball dropped from height 1, which keeps half its speed in each of three bounces.</summary>
    private static float Ball(float t)
    {
        // Measured in the time of the first fall, the bounces take 1, 1/2 and 1/4.
        var time = t * 2.75f;
        var (apex, halfWidth) = time switch
        {
            < 1 => (0f, 1f),
            < 2 => (1.5f, 0.5f),
            < 2.5f => (2.25f, 0.25f),
            _ => (2.625f, 0.125f),
        };
        return halfWidth * halfWidth - (time - apex) * (time - apex);
    }

    /// <summary>Goes to the end value and back; an even number of flashes ends on the start value.</summary>
    private static float Flashes(EaseCurve curve, float t, float amplitude, float period)
    {
        var count = Math.Max(1, (int)amplitude);
        if (t == 1)
            return count % 2;

        var each = curve switch
        {
            InFlash => InQuad,
            OutFlash => OutQuad,
            InOutFlash => InOutQuad,
            _ => Linear,
        };
        var power = period >= 0 ? 1 - period * t : 1 + period * (1 - t);
        return power * each.Evaluate(1 - MathF.Abs(t * count % 2 - 1));
    }
}
