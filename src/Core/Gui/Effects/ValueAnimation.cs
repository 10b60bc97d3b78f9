/*
 * Holds the tween and the events that the animations of each number type share. A subclass answers
 * SetTargetValue by calling AnimateTo with a factory for its type. The tween writes CurrentValue
 * at each step, and that setter raises the value event and, if switched on, the text event.
 * ActiveTween is set while a tween exists and cleared when it is killed; it decides whether a new
 * target redirects or creates.
 */
using System.Globalization;
using Core.Events;
using Engine.Tweens;

namespace Core.Gui;

/// <summary>Tweens a number to each target it is given, and reports every step as a value and optionally as text.</summary>
public abstract class ValueAnimation<T, TEngineEvent> : Component
    where T : struct
    where TEngineEvent : EngineEvent<T>, new()
{
    [Stored]
    public TEngineEvent _onAnimate = new();

    [Stored]
    public bool _useStringConverter;

    [Stored]
    public EngineStringEvent _stringConverter = new();

    [Stored]
    public string formatString = "";

    [Stored]
    public float _duration = 0.5f;

    [Stored]
    public EaseCurve _easingType = EaseCurve.Linear;

    [Stored]
    public LoopKind _loopType;

    /// <summary>-1 is infinite loops.</summary>
    [Stored]
    public int _loopCount;

    [Stored]
    public bool _debug;

    public TEngineEvent OnAnimate => _onAnimate;

    public float Duration
    {
        get => _duration;
        set => _duration = value;
    }

    public EaseCurve EasingType
    {
        get => _easingType;
        set => _easingType = value;
    }

    protected LoopKind LoopType
    {
        get => _loopType;
        set => _loopType = value;
    }

    protected int LoopCount
    {
        get => _loopCount;
        set => _loopCount = value;
    }

    public bool DebugEnabled
    {
        get => _debug;
        set => _debug = value;
    }

    public T CurrentValue
    {
        get => Value;
        set
        {
            // Repeated values are dropped, so an int tween that stays at 2 for several frames
            // reports 2 once.
            if (EqualityComparer<T>.Default.Equals(Value, value))
                return;
            Value = value;
            InvokeEvents();
        }
    }

    /// <summary>Setting it also shows it, unless a tween is running.</summary>
    public abstract T InitialValue { get; set; }

    protected ValueTween<T>? ActiveTween { get; set; }

    /// <summary>
    /// Writing here directly raises no event; go through CurrentValue to report a change.
    /// </summary>
    protected T Value { get; set; }

    protected T TargetValue { get; set; }

    public abstract void SetTargetValue(T target);

    public void SetTargetValue(object boxedValue)
    {
        ArgumentNullException.ThrowIfNull(boxedValue);
        // Any convertible value is tried for a primitive T: a boxed int 5 becomes 5f for a float,
        // and the string "1.5" is read with a dot in every culture. Text that is no number makes
        // ChangeType throw instead of reaching the warning.
        if (boxedValue is T || (boxedValue is IConvertible && typeof(T).IsPrimitive))
        {
            SetTargetValue((T)Convert.ChangeType(boxedValue, typeof(T), CultureInfo.InvariantCulture));
            return;
        }
        PlatformLog.Warning($"Value (type:{boxedValue.GetType()}) is not a boxed {typeof(T).Name}", this);
        PlatformLog.Message($"Boxed Info: UnderlyingSystemType{boxedValue.GetType().UnderlyingSystemType}");
    }

    public void StopAnimation() => ActiveTween?.Kill();

    public void SkipAnimation()
    {
        Trace("Skip Animation");
        ActiveTween?.Complete();
    }

    /// <summary>Redirects the running tween, or has one made.</summary>
    /// <param name="logContext">The object that the line with the values names, if any.</param>
    protected void AnimateTo(
        T target,
        Func<Func<T>, Action<T>, T, float, ValueTween<T>> createTween,
        object? logContext
    )
    {
        TargetValue = target;
        if (_debug)
            PlatformLog.Message(
                $"Current Value: {Value} Anim Target: {TargetValue} Duration: {_duration}",
                logContext
            );
        // The redirected tween takes the new target and the current duration, but keeps the easing
        // and loops it was made with.
        if (ActiveTween is { } running)
        {
            Trace("Restarting tween.");
            running.ChangeEnd(target, _duration).Restart();
            return;
        }
        Trace("Playing new tween.");
        // The kill callback clears ActiveTween, so that a later target makes a new tween instead
        // of restarting a dead one.
        ActiveTween = createTween(() => CurrentValue, value => CurrentValue = value, target, _duration)
            .For(this)
            .Looped(_loopCount, _loopType)
            .Eased(_easingType)
            .WhenKilled(() => ActiveTween = null);
    }

    protected void InvokeEvents()
    {
        _onAnimate.Invoke(Value);
        if (_useStringConverter)
            _stringConverter.Invoke(ConvertToString(Value)!); // Without a format the text is absent, which a label shows as empty.
    }

    /// <summary>
    /// The format "{0} pts" turns 7 into "7 pts"; the current culture decides separators in number
    /// formats.
    /// </summary>
    private string? ConvertToString(T value) =>
        string.IsNullOrEmpty(formatString)
            ? null
            : string.Format(CultureInfo.CurrentCulture, formatString, value);

    private void Trace(string line)
    {
        if (_debug)
            PlatformLog.Message(line, this);
    }
}
