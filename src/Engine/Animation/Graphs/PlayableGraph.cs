using Engine.Animation.Clips;

namespace Engine.Animation.Graphs;

/// <summary>
/// A graph of nodes that animate one or more animators in place of their own state machines: clips, mixers, the
/// state machine itself and custom nodes, wired into outputs. While it plays, each output's animator poses from the
/// output's source, and the graph advances once a frame, before the animator is posed. Destroying it hands the
/// animators back to their own states.
/// </summary>
public sealed class PlayableGraph
{
    private readonly List<Playable> nodes = [];
    private readonly List<AnimationOutput> outputs = [];

    // Reused: a node's code may destroy nodes, or the whole graph, and a frame at rest allocates nothing.
    private readonly List<Playable> preparing = [];
    private int evaluatedFrame = -1;

    public PlayableGraph(string name = "Graph") => Name = name;

    public string Name { get; }

    public GraphTimeMode TimeMode { get; set; } = GraphTimeMode.GameTime;

    public bool IsPlaying { get; private set; }

    public bool IsValid { get; private set; } = true;

    public IReadOnlyList<Playable> Nodes => nodes;

    public IReadOnlyList<AnimationOutput> Outputs => outputs;

    public ClipPlayable CreateClip(AnimationClip clip) => Add(new ClipPlayable(this, clip));

    public MixerPlayable CreateMixer(int inputCount, bool normalizesWeights = false) =>
        Add(new MixerPlayable(this, inputCount, normalizesWeights));

    public StateMachinePlayable CreateStateMachine(Animator animator) =>
        Add(new StateMachinePlayable(this, animator));

    public ScriptPlayable<T> CreateScript<T>(T behaviour)
        where T : PlayableBehaviour => Add(new ScriptPlayable<T>(this, behaviour));

    /// <summary>A new output that drives the animator; the latest playing graph on an animator wins.</summary>
    public AnimationOutput CreateAnimationOutput(string name, Animator animator)
    {
        ThrowIfDestroyed();
        var output = new AnimationOutput(this, name, animator);
        outputs.Add(output);
        animator.Attach(output);
        return output;
    }

    public void Play()
    {
        ThrowIfDestroyed();
        IsPlaying = true;
        foreach (var output in outputs)
            output.Target.Attach(output);
    }

    public void Stop() => IsPlaying = false;

    /// <summary>Advances the graph by hand, as a test or a paused game may; a playing graph is advanced by its animators.</summary>
    public void Evaluate(float seconds)
    {
        if (!IsValid)
            return;
        var info = new FrameData(seconds, Clock.Frame);
        preparing.AddRange(nodes);
        foreach (var node in preparing)
        {
            if (!node.IsDestroyed)
                node.Prepare(info);
        }
        preparing.Clear();

        if (!IsValid)
            return;
        foreach (var node in nodes)
            node.Advance(seconds);
    }

    public void Destroy()
    {
        if (!IsValid)
            return;
        IsValid = IsPlaying = false;
        foreach (var output in outputs)
        {
            if (output.Target.IsAlive())
                output.Target.Detach(output);
        }

        while (nodes.Count > 0)
            Forget(nodes[^1]);
        outputs.Clear();
    }

    internal void Forget(Playable node)
    {
        if (node.IsDestroyed)
            return;
        node.MarkDestroyed();
        nodes.Remove(node);
        node.Forgotten();
    }

    /// <summary>Advances the graph once in the frame, however many of its animators ask.</summary>
    internal void EvaluateForFrame()
    {
        if (evaluatedFrame == Clock.Frame)
            return;
        evaluatedFrame = Clock.Frame;
        Evaluate(TimeMode == GraphTimeMode.UnscaledGameTime ? Clock.UnscaledDelta : Clock.Delta);
    }

    private T Add<T>(T node)
        where T : Playable
    {
        ThrowIfDestroyed();
        nodes.Add(node);
        return node;
    }

    private void ThrowIfDestroyed() => ObjectDisposedException.ThrowIf(!IsValid, this);
}
