using Engine.Tweens;

namespace Core.PropertyBindingSystem;

/// <summary>Fades a bound colour to each new value. The first is shown at once.</summary>
public sealed class ColorValueAnimator : ValueAnimator
{
    public override bool IsTypeSupported(Type type) => type == typeof(Color);

    public override void Receive<T>(T value, Action<T> setter)
    {
        if (TryGetPreviousValue(value, out Color from) && value is Color to && setter is Action<Color> show)
            Play(Tween.To(() => from, show, to, settings.CalculateDuration(Distance(from, to))));
        else
            setter(value);
    }

    private static float Distance(Color a, Color b) => Vector4.Distance(a.ToVector(), b.ToVector());
}
