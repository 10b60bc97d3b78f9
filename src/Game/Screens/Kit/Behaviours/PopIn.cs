using Engine.Tweens;
using Engine.Tweens.Kinds;

namespace Game.Screens.Kit.Behaviours;

/// <summary>Springs to its full size whenever its object appears.</summary>
internal sealed class PopIn : Component
{
    private const float FirstDelay = 0.3f;
    private const float Stagger = 0.1f;

    [Stored]
    public float delay;

    /// <summary>For one of a row whose members pop in one after the other: this one is at this place of the row.</summary>
    public static PopIn InTurn(int place) => new() { delay = FirstDelay + Stagger * place };

    protected override void WhenEnabled()
    {
        Transform.KillTweens();
        Transform.LocalScale = new Vector3(0.88f);
        Transform.TweenScale(1, 0.35f).Delayed(delay).Eased(EaseCurve.OutBack).Unscaled();
    }
}
