using Engine.Promises;

namespace Core.Utilities;

/// <summary>A switch that breaks a promise chain from outside, at the steps where the chain checks it.</summary>
public sealed class PromiseFlowControl
{
    public bool IsBreakSet { get; private set; }

    public static implicit operator Func<Promise>(PromiseFlowControl control) => control.CheckState();

    public void Break() => IsBreakSet = true;

    /// <summary>A chain step that tests the switch when the chain reaches it.</summary>
    public Func<Promise> CheckState() => GetState;

    /// <summary>Tests the switch now, and passes the value through.</summary>
    public Promise<T> CheckState<T>(T value) =>
        IsBreakSet ? Promise<T>.Rejected(new FlowBrokenException()) : Promise<T>.Resolved(value);

    private Promise GetState() =>
        IsBreakSet ? Promise.Rejected(new FlowBrokenException()) : Promise.Resolved();

    /// <summary>The chain was broken on purpose.</summary>
    public sealed class FlowBrokenException : PromiseCancelledException;
}
