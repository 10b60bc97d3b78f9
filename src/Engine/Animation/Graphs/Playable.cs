using Engine.Animation.Clips;

namespace Engine.Animation.Graphs;

/// <summary>
/// A node of a <see cref="PlayableGraph"/> that produces movement: it has a time, a done flag and weighted inputs,
/// and adds its share of clips to an animator's pose. The kinds are clips, mixers, an animator's state machine and
/// nodes whose behaviour code supplies.
/// </summary>
public abstract class Playable
{
    private readonly List<(Playable? Source, float Weight)> inputs = [];

    private protected Playable(PlayableGraph graph) => Graph = graph;

    public PlayableGraph Graph { get; }

    /// <summary>False once the node or its graph has been destroyed.</summary>
    public bool IsValid => !IsDestroyed && Graph.IsValid;

    /// <summary>Seconds into the node; advanced with the graph's frame time while the node plays.</summary>
    public double Time { get; set; }

    /// <summary>Seconds after which the node counts as done; infinite by default.</summary>
    public double Duration { get; set; } = double.PositiveInfinity;

    /// <summary>Raised once the time reaches the duration, and cleared by setting the time back below it.</summary>
    public bool IsDone { get; set; }

    public float Speed { get; set; } = 1;

    public bool IsPlaying { get; private set; } = true;

    public int InputCount => inputs.Count;

    internal bool IsDestroyed { get; private set; }

    public void Play() => IsPlaying = true;

    public void Pause() => IsPlaying = false;

    public void SetInputCount(int count)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        while (inputs.Count > count)
            inputs.RemoveAt(inputs.Count - 1);
        while (inputs.Count < count)
            inputs.Add((null, 0));
    }

    /// <summary>Feeds another node of the same graph into an input, growing the inputs as needed.</summary>
    public void ConnectInput(int index, Playable source, float weight)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        if (source.Graph != Graph)
            throw new ArgumentException("A node can only take inputs from its own graph.", nameof(source));
        if (index >= inputs.Count)
            SetInputCount(index + 1);
        inputs[index] = (source, weight);
    }

    public Playable? GetInput(int index) => inputs[index].Source;

    public float GetInputWeight(int index) => inputs[index].Weight;

    public void SetInputWeight(int index, float weight) => inputs[index] = (inputs[index].Source, weight);

    public void Destroy() => Graph.Forget(this);

    /// <summary>Runs before the graph advances and collects, for nodes whose code steers the others.</summary>
    internal virtual void Prepare(FrameData info) { }

    /// <summary>Runs once when the node or its graph is destroyed.</summary>
    internal virtual void Forgotten() { }

    internal void MarkDestroyed() => IsDestroyed = true;

    /// <summary>Moves the time on by one frame of the graph and raises the done flag at the duration.</summary>
    internal virtual void Advance(float seconds)
    {
        if (!IsPlaying)
            return;
        Time += seconds * Speed;
        if (Time >= Duration)
            IsDone = true;
        else if (IsDone && Time < Duration)
            IsDone = false;
    }

    /// <summary>Adds this node's clips with their share of the weight.</summary>
    internal virtual void Collect(List<WeightedClip> mix, float weight)
    {
        for (var i = 0; i < inputs.Count; i++)
        {
            if (inputs[i] is ({ IsDestroyed: false } source, > 0 and var share))
                source.Collect(mix, weight * share);
        }
    }

    /// <summary>The connected inputs' weights, for mixers that share out their own weight.</summary>
    private protected float InputWeightSum()
    {
        var sum = 0f;
        foreach (var (source, weight) in inputs)
        {
            if (source is { IsDestroyed: false })
                sum += MathF.Max(0, weight);
        }
        return sum;
    }
}
