using Engine.Animation.Clips;

namespace Engine.Animation.Graphs;

/// <summary>A node that plays one clip at its own time. Its duration starts as the clip's length.</summary>
public sealed class ClipPlayable : Playable
{
    internal ClipPlayable(PlayableGraph graph, AnimationClip clip)
        : base(graph)
    {
        Clip = clip;
        Duration = clip.Length;
    }

    public AnimationClip Clip { get; }

    internal override void Collect(List<WeightedClip> mix, float weight)
    {
        if (weight > 0)
            mix.Add(new WeightedClip(Clip, (float)Time, weight, Speed));
    }
}
