using Core.Onboarding;
using Engine.Tweens;
using Engine.Tweens.Kinds;
using Engine.UI.Canvases;
using Engine.UI.Controls.Scrolling;
using Game.Screens.Kit.Style;

namespace Game.Screens.Entry.Behaviours;

/// <summary>Counts the policy as read once its last line has been in the scroll view on this object.</summary>
internal sealed class ReadToEnd : Component
{
    private const float PageShare = 0.85f;
    private const float PageSeconds = 0.3f;

    // The last few units of the text count as its end.
    private const float EndSlack = Space.Small;

    [Stored]
    public required PrivacyPolicyViewModel policy;

    private ScrollView View => field ??= Require<ScrollView>();

    private float HiddenHeight => View.Content.Size.Y - View.Viewport.Size.Y;

    public void TurnPage()
    {
        this.KillTweens();
        var target = Scalar.Clamp01(View.VerticalPosition - View.Viewport.Size.Y * PageShare / HiddenHeight);
        Tween
            .To(
                () => View.VerticalPosition,
                position => View.VerticalPosition = position,
                target,
                PageSeconds
            )
            .For(this);
    }

    protected override void EachLateFrame()
    {
        // While the page fades in, its text may not have been laid out yet.
        if (
            !policy.HasUserReadPolicy
            && CanvasGroup.AllowsInteraction(SceneObject)
            && (HiddenHeight <= 0 || View.VerticalPosition * HiddenHeight < EndSlack)
        )
            policy.HasUserReadPolicy = true;
    }
}
