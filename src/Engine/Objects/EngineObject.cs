using System.Threading;

namespace Engine.Objects;

/// <summary>
/// Something whose life the engine ends explicitly. A reference outlives the object, so test with
/// <see cref="EngineObjectLifetime.IsAlive"/>, not against null.
/// </summary>
public abstract class EngineObject
{
    private static readonly Queue<EngineObject> Doomed = [];
    private static int lastInstanceId;

    static EngineObject() => ProcessState.OnReset(Doomed.Clear);

    public int InstanceId { get; } = Interlocked.Increment(ref lastInstanceId);

    /// <summary>The name for logs: a component goes by that of its scene object.</summary>
    public abstract string ObjectName { get; }

    /// <summary>Still false inside the object's own destroy hook.</summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>True from the moment the destruction begins.</summary>
    internal bool IsEnding { get; private set; }

    /// <summary>Destroys the object at the end of the frame. Until then it works on.</summary>
    public void Destroy() => Doomed.Enqueue(this);

    public void DestroyNow()
    {
        if (IsEnding)
            return;
        IsEnding = true;
        End();
        IsDestroyed = true;
    }

    public override string ToString() => $"{ObjectName} ({GetType().Name})";

    internal static void DestroyDoomed()
    {
        while (Doomed.TryDequeue(out var doomed))
            doomed.DestroyNow();
    }

    private protected abstract void End();
}
