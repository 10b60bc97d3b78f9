/*
 * Supplies the float side of ValueAnimation. The base class owns the tween and raises the events;
 * this class keeps the starting number in a nested holder and hands over Tween.To as the way to
 * make a float tween.
 */
using Core.Events;
using Engine.Tweens;

namespace Core.Gui;

/// <summary>Shows a fractional number changing smoothly.</summary>
public sealed class FloatValueAnimation : ValueAnimation<float, EngineFloatEvent>
{
    [Stored]
    public FloatInitializer initializer = new();

    public override float InitialValue
    {
        get => initializer.GetValue();
        set
        {
            initializer.SetValue(value);
            // A running tween writes CurrentValue itself, so only the stored number changes then;
            // otherwise the shown value would jump.
            if (ActiveTween is null)
                CurrentValue = value;
        }
    }

    public override void SetTargetValue(float target) => AnimateTo(target, Tween.To, logContext: null);

    /// <summary>Holds the authored initial value.</summary>
    public sealed class FloatInitializer
    {
        [Stored]
        public float initialValue;

        public float GetValue() => initialValue;

        public void SetValue(float value) => initialValue = value;

        public sealed class EngineFloatActionEvent : EngineEvent<Action<float>>
        {
            public sealed class Wrapped : EngineEventWrapper<EngineFloatActionEvent, Action<float>>;
        }
    }
}
