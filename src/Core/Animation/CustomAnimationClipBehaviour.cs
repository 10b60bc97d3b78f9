/*
 * Filters a list of clips in InitWith, finds an animator and has CreateClipController wire a
 * playing graph to it. The component owns that graph: a later InitWith with usable clips destroys
 * the previous one, and destruction of the component destroys the last. Disabling only turns the
 * weight back to the animator and keeps the graph.
 */
using System.Linq;
using Engine.Animation;
using Engine.Animation.Clips;
using Engine.Animation.Graphs;

namespace Core.Animation;

/// <summary>
/// Gives its object's animator a graph that plays a list of loose clips over the animator's own states, through a
/// <see cref="ClipController"/>. Switched off, the animator shows its own states again.
/// </summary>
public sealed class CustomAnimationClipBehaviour : Component
{
    [Stored]
    public AnimationClip?[] animationClips = [];

    [Stored]
    public ClipController? clipController;

    private PlayableGraph? clipControllerGraph;

    public ClipController? Controller
    {
        get => clipController;
        set => clipController = value;
    }

    public PlayableGraph? Graph => clipControllerGraph;

    /// <summary>
    /// Keeps no reference to the graph, so whoever calls this must destroy it through the out
    /// parameter.
    /// </summary>
    public static ClipController CreateClipController(
        Animator animator,
        AnimationClip[] clips,
        out PlayableGraph playableGraph
    )
    {
        // The animator keeps the game's time, so the graph does too.
        playableGraph = new PlayableGraph($"{animator.ObjectName} clips")
        {
            TimeMode = GraphTimeMode.GameTime,
        };
        var output = playableGraph.CreateAnimationOutput("Animation", animator);
        var controller = new ClipController();
        var node = playableGraph.CreateScript(controller);
        // The controller needs its node before it can connect its mixers, and the graph is played
        // only once it is wired up.
        controller.Initialize(animator, clips, node, playableGraph);
        output.SetSource(node);
        playableGraph.Play();
        return controller;
    }

    public void InitWith(AnimationClip?[]? clips)
    {
        // A list that is null, empty or begins with a dead clip is passed over, and the stored
        // list is used instead.
        if (clips is [{ } first, ..] && first.IsAlive())
            animationClips = clips;
        if (animationClips is not [{ } head, ..] || !head.IsAlive())
        {
            PlatformLog.Message(
                $"Clips invalid:{string.Join(", ", animationClips.Select(clip => clip?.Name))}",
                this
            );
            return;
        }

        if (clipControllerGraph is { IsValid: true } old)
            old.Destroy();
        // Only the first entry was checked above, so gaps further on are closed here: [a, null, b]
        // becomes [a, b].
        if (animationClips.Any(clip => !clip.IsAlive()))
        {
            PlatformLog.Warning(
                $"Warning: null entries were removed from {typeof(AnimationClip).FullName} list",
                this
            );
            animationClips = [.. animationClips.Where(clip => clip.IsAlive())];
        }

        if ((Get<Animator>() ?? GetInChildren<Animator>()) is not { } animator)
        {
            PlatformLog.Warning("There is no animator to play the clips on", this);
            return;
        }
        clipController = CreateClipController(
            animator,
            [.. animationClips.OfType<AnimationClip>()],
            out var graph
        );
        clipControllerGraph = graph;
    }

    public void OnComponentEnable() { }

    /// <summary>
    /// Zero seconds sets the weight at once, without a fade that would need further frames.
    /// </summary>
    protected override void WhenDisabled() => clipController?.SwitchToAnimator(0);

    protected override void WhenDestroyed()
    {
        if (clipControllerGraph is { IsValid: true } graph)
            graph.Destroy();
    }
}
