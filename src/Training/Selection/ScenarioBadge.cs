using Core.PropertyBindingSystem;
using Core.Utilities;
using Engine.Tweens;
using Engine.Tweens.Kinds;
using Engine.UI;
using Engine.UI.Graphics;

namespace ScenarioSelection.UI;

/// <summary>The medal of one bonus on the results, popped in with a bounce when the bonus is awarded.</summary>
public sealed class ScenarioBadge : ObservableBehaviour
{
    private const float FadeTime = 0.25f;
    private const float BounceTime = 0.5f;

    [Stored]
    public required Transform completedBadge;

    private readonly BoolObservable hasCompleted = new();

    [ObservableProperty]
    public bool HasCompleted
    {
        get => hasCompleted;
        set => hasCompleted.Set(this, value, nameof(HasCompleted));
    }

    /// <summary>Shows the badge won, and after <paramref name="delay"/> seconds hands <paramref name="points"/> on.</summary>
    /// <param name="particleTarget">Where the points fly to; the badge itself does not use it.</param>
    public void Score(int points, LayoutRect? particleTarget, float delay, Action<int>? callback)
    {
        HasCompleted = true;
        completedBadge.SceneObject.Get<Graphic>()?.TweenAlpha(1, FadeTime);
        completedBadge.KillTweens();
        new TweenSequence()
            .Append(completedBadge.TweenScale(0.5f, 0.01f))
            .Append(completedBadge.TweenScale(1.35f, 0.35f))
            .AppendInterval(0.1f)
            .Append(completedBadge.TweenScale(1, 0.1f))
            .For(completedBadge);
        completedBadge.LocalScale = Vector3.Zero;
        completedBadge.TweenScale(1, BounceTime).Eased(EaseCurve.OutBounce).Delayed(delay);
        Execute.Delayed(delay, () => callback?.Invoke(points));
    }
}
