using Engine.Animation.Clips;

namespace Engine.Animation.States;

/// <summary>One thing that an animator can be playing.</summary>
public sealed record AnimationState(string Name, IMotion Motion)
{
    /// <summary>The trigger that leads here from any state.</summary>
    public string? Trigger { get; init; }

    public float Speed { get; init; } = 1;

    /// <summary>The length of the cross-fade into this state, and of the one out of it when it returns.</summary>
    public float FadeSeconds { get; init; } = 0.25f;

    /// <summary>Goes back to the controller's first state as its motion ends, instead of staying.</summary>
    public bool Returns { get; init; }
}
