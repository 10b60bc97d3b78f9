/*
 * Supplies the int side of ValueAnimation, with a stored starting number and an optional report at
 * start.
 */
using Core.Events;
using Engine.Tweens;

namespace Core.Gui;

/// <summary>Counts a whole number up or down.</summary>
public sealed class IntValueAnimation : ValueAnimation<int, EngineIntEvent>
{
    [Stored]
    public int initialValue;

    [Stored]
    public bool invokeOnStart;

    public override int InitialValue
    {
        get => initialValue;
        set
        {
            initialValue = value;
            if (ActiveTween is null)
                CurrentValue = value;
        }
    }

    public override void SetTargetValue(int target) => AnimateTo(target, Tween.To, logContext: this);

    protected override void WhenStarted()
    {
        // Listeners otherwise hear of changes only, so this tells them the value held at start.
        if (invokeOnStart)
            InvokeEvents();
    }
}
