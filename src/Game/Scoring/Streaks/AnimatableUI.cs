using Core.PropertyBindingSystem;
using Core.Utilities;
using Engine.Promises;
using Engine.Tweens;

namespace _Zembl.Scripts.UI;

/// <summary>An element with named animations, which are built once and replayed.</summary>
public abstract class AnimatableUI : ObservableBehaviour
{
    private readonly List<UIAnimation> animations = [];

    /// <summary>Resolves when the animation completes, or at once when there is none of that name.</summary>
    public Promise PlayAnimation(string identifier)
    {
        if (animations.Find(animation => animation.Identifier == identifier)?.Sequence is not { } sequence)
            return Promise.Resolved();

        sequence.Rewind();
        sequence.Play();
        return sequence.AsPromise();
    }

    public void AddAnimation(string identifier, Tween tween) =>
        AddAnimation(identifier, new TweenSequence().Append(tween));

    public void AddAnimation(string identifier, TweenSequence sequence) =>
        animations.Add(new UIAnimation(identifier, sequence.Paused().KeptAtEnd().For(this)));

    protected abstract void SetAnimations();

    protected override void WhenCreated() => SetAnimations();

    /// <summary>A sequence and its name.</summary>
    public sealed record UIAnimation(string Identifier, TweenSequence Sequence);
}
