using Core.Navigation;
using Core.Utilities;
using Engine.Animation;

namespace Core.DialogModule;

/// <summary>Has the NPC make a gesture, which may move its body. "Wave_Long" also sets the trigger "Wave".</summary>
public class TimelineItemPlayNPCAnimation : TimelineItemNPCBase
{
    private const float TransitionStartSeconds = 0.1f;

    public string AnimationName { get; set; } = "";

    protected override void OnStart()
    {
        if (NPC?.GetInChildren<Animator>() is not { } animator)
            return;

        var navigator = NPC.Get<NPCNavigator>();
        navigator?.ApplyAnimationToRoot = true;
        animator.Parameters.SetTrigger(AnimationName);
        if (AnimationName.Split('_') is [var family, _, ..])
            animator.Parameters.SetTrigger(family);

        if (navigator is not null)
            Execute.Delayed(TransitionStartSeconds, () => ReleaseRootAfterGesture(animator, navigator));
    }

    protected override void OnStop() =>
        NPC?.GetInChildren<Animator>()?.Parameters.ResetTrigger(AnimationName);

    private static void ReleaseRootAfterGesture(Animator animator, NPCNavigator navigator)
    {
        if (animator.IsAlive() && animator.NextState is { } gesture)
            Execute.Delayed(
                gesture.Motion.Length / gesture.Speed - TransitionStartSeconds,
                () => navigator.ApplyAnimationToRoot = false
            );
        else
            // No gesture has that name. Left on, it would keep the person from ever turning again.
            navigator.ApplyAnimationToRoot = false;
    }
}
