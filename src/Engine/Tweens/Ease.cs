namespace Engine.Tweens;

/// <summary>A tween's easing: a curve or a custom function, with its two parameters.</summary>
internal readonly record struct Ease(
    EaseCurve Curve,
    float Amplitude = EaseCurves.DefaultAmplitude,
    float Period = 0,
    EaseFunction? Function = null
)
{
    public bool IsUnset => Curve == EaseCurve.Unset && Function is null;

    public float Progress(float time, float duration)
    {
        if (duration == 0)
            return 1;

        if (Function is null)
            return Curve.Evaluate(time / duration, Amplitude, Period);

        // A custom function need not hit 1 exactly, but the tween must end on its end value.
        return time >= duration ? 1 : Function(time, duration, Amplitude, Period);
    }
}
