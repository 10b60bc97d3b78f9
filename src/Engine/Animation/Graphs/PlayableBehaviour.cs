namespace Engine.Animation.Graphs;

/// <summary>The code of a custom node: it hears each frame before the graph is evaluated, and the node's end.</summary>
public abstract class PlayableBehaviour
{
    /// <summary>Called before every evaluation of the playing graph.</summary>
    public virtual void PrepareFrame(Playable owner, FrameData info) { }

    public virtual void OnPlayableDestroy(Playable owner) { }
}
