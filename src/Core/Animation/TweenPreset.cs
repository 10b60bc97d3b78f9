using Engine.Tweens;

namespace Core.Animation;

/// <summary>An author's choice of duration or speed, easing and delay, for tweens that code creates.</summary>
public class TweenPreset
{
    public const float AmplitudeDefault = EaseCurves.DefaultAmplitude;
    public const float PeriodDefault = 0;

    private const float ShortestDelay = 0.001f;

    [Stored]
    public DurationMode durationMode;

    [Stored]
    public float duration = 0.5f;

    /// <summary>Value units per second.</summary>
    [Stored]
    public float valueSpeed = 25;

    [Stored]
    public EaseCurve easing = EaseCurve.Linear;

    /// <summary>Passes amplitude and period with every curve, not only with those known to use them.</summary>
    [Stored]
    public bool isUsingAdvancedSettings;

    /// <summary>The overshoot of elastic and back curves; the whole number of flashes of flash curves.</summary>
    [Stored]
    public float amplitude = AmplitudeDefault;

    /// <summary>The period of elastic curves; for flash curves, -1 to 1, how their power changes over time.</summary>
    [Stored]
    public float period = PeriodDefault;

    [Stored]
    public float delay;

    public TweenPreset() { }

    public TweenPreset(TweenPreset settings) => Copy(settings, this);

    /// <summary>In speed mode the duration is calculated from the delta (change of value) duration = delta / speed</summary>
    public enum DurationMode
    {
        Duration,
        Speed,
    }

    public EaseCurve Easing
    {
        get => easing;
        set => easing = value;
    }

    /// <summary>Copies everything but <see cref="isUsingAdvancedSettings"/>.</summary>
    public static void Copy(TweenPreset from, TweenPreset to)
    {
        to.durationMode = from.durationMode;
        to.duration = from.duration;
        to.valueSpeed = from.valueSpeed;
        to.easing = from.easing;
        to.amplitude = from.amplitude;
        to.period = from.period;
        to.delay = from.delay;
    }

    public static bool ShouldUseAdvancedParametersFor(EaseCurve curve) =>
        curve is >= EaseCurve.InElastic and <= EaseCurve.InOutFlash;

    public float CalculateDuration(float delta) =>
        durationMode == DurationMode.Speed ? delta / valueSpeed : duration;

    public TTween ApplyTo<TTween>(TTween tweener)
        where TTween : Tween
    {
        if (isUsingAdvancedSettings || ShouldUseAdvancedParametersFor(easing))
            tweener.Eased(easing, amplitude, period);
        else
            tweener.Eased(easing);

        return MathF.Abs(delay) > ShortestDelay ? tweener.Delayed(delay) : tweener;
    }
}
