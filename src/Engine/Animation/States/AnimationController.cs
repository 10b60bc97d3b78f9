namespace Engine.Animation.States;

/// <summary>The states that an animator moves between. Any number of animators can share one.</summary>
public sealed class AnimationController : Asset
{
    /// <summary>An animator starts in the first.</summary>
    public required IReadOnlyList<AnimationState> States { get; init; }

    /// <summary>For float parameters that jump: the seconds by which the blends trail them.</summary>
    public IReadOnlyDictionary<string, float> Lags { get; init; } = new Dictionary<string, float>();
}
