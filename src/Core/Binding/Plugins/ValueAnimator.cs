using Core.Animation;
using Engine.Tweens;

namespace Core.PropertyBindingSystem;

/// <summary>A plugin that moves the shown value from the one last received to the new one.</summary>
public abstract class ValueAnimator : ValueEventPlugin
{
    [Stored]
    public TweenPreset settings = new();

    private Tween? currentTween;

    protected override void WhenDisabled() => currentTween?.Complete();

    /// <summary>Plays a tween in place of the running one, which is dropped where it is.</summary>
    private protected void Play(Tween tween)
    {
        currentTween?.Kill();
        currentTween = settings.ApplyTo(tween).For(this).WhenKilled(() => currentTween = null);
    }
}
