using Engine.Tweens;

namespace Game.Screens.Kit;

/// <summary>Springs to its full size whenever its object appears.</summary>
internal sealed class PopIn : Component
{
    [Stored]
    public float delay;

    protected override void WhenEnabled()
    {
        Transform.KillTweens();
        Transform.LocalScale = new Vector3(0.88f);
        Transform.TweenScale(1, 0.35f).Delayed(delay).Eased(EaseCurve.OutBack).Unscaled();
    }
}
