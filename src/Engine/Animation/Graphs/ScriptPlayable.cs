namespace Engine.Animation.Graphs;

/// <summary>A node whose behaviour is code: it passes its inputs on by their weights, and its behaviour steers them.</summary>
public sealed class ScriptPlayable<T> : Playable
    where T : PlayableBehaviour
{
    internal ScriptPlayable(PlayableGraph graph, T behaviour)
        : base(graph) => Behaviour = behaviour;

    public T Behaviour { get; }

    internal override void Prepare(FrameData info)
    {
        if (IsPlaying)
            Behaviour.PrepareFrame(this, info);
    }

    internal override void Forgotten() => Behaviour.OnPlayableDestroy(this);
}
