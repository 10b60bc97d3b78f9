using Engine.Animation.Clips;

namespace Engine.Animation.Graphs;

/// <summary>
/// A node that plays an animator's own states, steered by its parameters as ever. It moves the animator's own
/// machine, so that the animator takes over where the node left off once the graph lets go.
/// </summary>
public sealed class StateMachinePlayable : Playable
{
    private readonly List<WeightedClip> own = [];

    internal StateMachinePlayable(PlayableGraph graph, Animator animator)
        : base(graph) => Animator = animator;

    public Animator Animator { get; }

    internal override void Advance(float seconds)
    {
        base.Advance(seconds);
        if (IsPlaying && Animator.IsAlive())
            Animator.OwnMachine?.Advance(seconds * Speed);
    }

    internal override void Collect(List<WeightedClip> mix, float weight)
    {
        if (weight <= 0 || !Animator.IsAlive() || Animator.OwnMachine is not { } machine)
            return;
        own.Clear();
        machine.Collect(own);
        foreach (var clip in own)
            mix.Add(clip with { Weight = clip.Weight * weight });
    }
}
