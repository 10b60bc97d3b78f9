namespace Engine.Animation.Graphs;

/// <summary>Where a graph's movement goes: one animator, which poses from the output's source while the graph plays.</summary>
public sealed class AnimationOutput
{
    internal AnimationOutput(PlayableGraph graph, string name, Animator animator)
    {
        (Graph, Name, Target) = (graph, name, animator);
    }

    public PlayableGraph Graph { get; }

    public string Name { get; }

    public Animator Target { get; }

    /// <summary>The node whose movement the animator shows.</summary>
    public Playable? Source { get; private set; }

    public void SetSource(Playable? source)
    {
        if (source is not null && source.Graph != Graph)
            throw new ArgumentException("An output can only show a node of its own graph.", nameof(source));
        Source = source;
    }
}
