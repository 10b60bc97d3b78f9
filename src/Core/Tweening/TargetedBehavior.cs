namespace Core.Tweening;

/// <summary>A component that acts on a target.</summary>
public abstract class TargetedBehavior<T> : Component
{
    public abstract T Target { get; }
}
