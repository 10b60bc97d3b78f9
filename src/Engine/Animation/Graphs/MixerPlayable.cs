using Engine.Animation.Clips;

namespace Engine.Animation.Graphs;

/// <summary>
/// A node that blends its inputs by their weights. One that normalises shares its weight out in proportion;
/// one that does not passes each input its weight as it stands.
/// </summary>
public sealed class MixerPlayable : Playable
{
    internal MixerPlayable(PlayableGraph graph, int inputCount, bool normalizesWeights)
        : base(graph)
    {
        SetInputCount(inputCount);
        NormalizesWeights = normalizesWeights;
    }

    public bool NormalizesWeights { get; }

    internal override void Collect(List<WeightedClip> mix, float weight)
    {
        if (!NormalizesWeights)
        {
            base.Collect(mix, weight);
            return;
        }

        var sum = InputWeightSum();
        if (sum > 0)
            base.Collect(mix, weight / sum);
    }
}
