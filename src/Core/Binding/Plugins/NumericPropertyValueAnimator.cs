/*
 * Animates int and float values with a tween from the value last received to the new one, and
 * hands other types straight to the setter.
 */
using Engine.Tweens;

namespace Core.PropertyBindingSystem;

/// <summary>Counts a bound number up or down to each new value. The first is shown at once.</summary>
public sealed class NumericPropertyValueAnimator : ValueAnimator
{
    public override bool IsTypeSupported(Type type) => type == typeof(int) || type == typeof(float);

    public override void Receive<T>(T value, Action<T> setter)
    {
        switch (value, setter)
        {
            // TryGetPreviousValue also stores the new value, so the type patterns guard it and it
            // runs once per value. After 10, a 25 plays from 10 over a distance of 15.
            case (float to, Action<float> show) when TryGetPreviousValue(to, out float from):
                Play(Tween.To(() => from, show, to, DurationBetween(from, to)));
                break;
            case (int to, Action<int> show) when TryGetPreviousValue(to, out int from):
                Play(Tween.To(() => from, show, to, DurationBetween(from, to)));
                break;
            default:
                setter?.Invoke(value);
                break;
        }
    }

    private float DurationBetween(float from, float to) => settings.CalculateDuration(MathF.Abs(from - to));
}
