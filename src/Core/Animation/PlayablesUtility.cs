using Core.Utilities;
using Engine.Animation;
using Engine.Animation.Clips;
using Engine.Animation.Graphs;

namespace Core.Animation;

/// <summary>Plays one loose clip on an animator for a while, each through a graph of its own that goes when it is done.</summary>
public static class PlayablesUtility
{
    private const int BlendToClip2Replays = 3;

    /// <summary>Stops the repetitions of <see cref="PlayClipOnAnimator"/>: at once, or once the current play ends.</summary>
    public delegate void AnimationCancellation(bool cancelInstantly);

    /// <summary>
    /// Plays the clip <paramref name="plays"/> times, or until cancelled when that is negative; then hands the animator
    /// back, sets its trigger <paramref name="resetAnimatorTriggerName"/> and calls back.
    /// </summary>
    public static AnimationCancellation PlayClipOnAnimator(
        Animator animator,
        AnimationClip clip,
        int plays,
        Action? onComplete,
        string resetAnimatorTriggerName
    )
    {
        if (plays == 0)
            throw new ArgumentException("An AnimationClip cannot be played zero times", nameof(plays));

        var graph = new PlayableGraph($"{clip.Name} on {animator.ObjectName}");
        var node = graph.CreateClip(clip);
        graph.CreateAnimationOutput("Animation", animator).SetSource(node);
        graph.Play();
        var (left, isOver) = (plays, false);

        Execute.Until(
            () => isOver,
            () =>
            {
                if (node.Time < node.Duration)
                    return;
                if (left < 0 || left > 1)
                {
                    if (left > 0)
                        left--;
                    Trace($"Replaying clip: {clip.Name}");
                    node.Time = 0;
                    return;
                }

                isOver = true;
                graph.Destroy();
                if (animator.IsAlive())
                    animator.Parameters.SetTrigger(resetAnimatorTriggerName);
                onComplete?.Invoke();
            }
        );

        return cancelInstantly =>
        {
            if (isOver)
                return;
            left = 1;
            if (cancelInstantly)
                node.Time = node.Duration;
        };
    }

    /// <summary>Blends from the clip the animator shows most into the new one, then hands the animator back to its states.</summary>
    public static void BlendToClip(Animator animator, AnimationClip clip, float blendTime)
    {
        var graph = new PlayableGraph($"Blend to {clip.Name}") { TimeMode = GraphTimeMode.GameTime };
        var mixer = graph.CreateMixer(2, normalizesWeights: true);
        graph.CreateAnimationOutput("Animation", animator).SetSource(mixer);
        if (Strongest(animator) is { } current)
        {
            var from = graph.CreateClip(current.Clip);
            from.Time = current.Time;
            mixer.ConnectInput(0, from, 1);
        }
        mixer.ConnectInput(1, graph.CreateClip(clip), 0);
        graph.Play();

        var blend = 0f;
        Execute.Until(
            () => !graph.IsValid,
            () =>
            {
                if (blend > 1)
                {
                    Trace("Blending Complete");
                    Trace("Destroying Graph");
                    graph.Destroy();
                    return;
                }
                blend += Clock.Delta / blendTime;
                SetBlend(mixer, blend);
            }
        );
    }

    /// <summary>Blends from the animator's own states into the clip, plays it three more times, then hands the animator back.</summary>
    public static void BlendToClip2(Animator animator, AnimationClip clip, float blendTime)
    {
        var graph = new PlayableGraph($"Blend to {clip.Name}") { TimeMode = GraphTimeMode.GameTime };
        var mixer = graph.CreateMixer(2);
        graph.CreateAnimationOutput("Animation", animator).SetSource(mixer);
        mixer.ConnectInput(0, graph.CreateStateMachine(animator), 1);
        var node = graph.CreateClip(clip);
        mixer.ConnectInput(1, node, 0);
        graph.Play();

        var (blend, replays) = (0f, 0);
        Execute.Until(
            () => !graph.IsValid,
            () =>
            {
                if (blend <= 1)
                {
                    blend += Clock.Delta / blendTime;
                    SetBlend(mixer, blend);
                    return;
                }

                if (replays == BlendToClip2Replays)
                {
                    Trace("Destroying Graph");
                    graph.Destroy();
                }
                else if (node.Time >= node.Duration)
                {
                    Trace($"Replaying clip: {clip.Name}");
                    node.Time = 0;
                    replays++;
                }
            }
        );
    }

    // The last step of a blend overshoots 1; a weight outside 0..1 would push the pose past either end.
    private static void SetBlend(MixerPlayable mixer, float blend)
    {
        var weight = Scalar.Clamp01(blend);
        mixer.SetInputWeight(0, 1 - weight);
        mixer.SetInputWeight(1, weight);
    }

    private static WeightedClip? Strongest(Animator animator)
    {
        WeightedClip? strongest = null;
        foreach (var clip in animator.PlayingClips)
        {
            if (strongest is null || clip.Weight > strongest.Value.Weight)
                strongest = clip;
        }
        return strongest;
    }

    // Every gesture of a person passes here, so these lines are for a verbose log only.
    private static void Trace(string text)
    {
        if (App.DebugLevel.Allow(DebugLevel.Verbose))
            PlatformLog.Message(text);
    }
}
