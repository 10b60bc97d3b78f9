namespace Engine.Events;

/// <summary>One listener of an <see cref="EngineEvent"/>.</summary>
public sealed class EventListener
{
    internal EventListener(Delegate handler, bool isStored)
    {
        Handler = handler;
        IsStored = isStored;
    }

    public enum CallStates
    {
        Off,
        On,
    }

    public object? Target => Handler.Target;
    public string MethodName => Handler.Method.Name;
    public CallStates CallState { get; set; } = CallStates.On;

    internal Delegate Handler { get; }
    internal bool IsStored { get; }

    /// <summary>Nobody unwires stored listeners, so they fall silent when their target is destroyed.</summary>
    internal bool IsDue =>
        CallState == CallStates.On && !(IsStored && Target is EngineObject { IsDestroyed: true });
}
