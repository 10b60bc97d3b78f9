namespace Core.Animation;

/// <summary>
/// The events of a component that animates in and out: <see cref="OnAnimate"/> and then the direction's own
/// when an animation starts, and the direction's completed event when it ends.
/// </summary>
public sealed class TransitionEvents
{
    [Stored]
    public EngineEvent onAnimate = new();

    [Stored]
    public EngineEvent onAnimateIn = new();

    [Stored]
    public EngineEvent onAnimateInCompleted = new();

    [Stored]
    public EngineEvent onAnimateOut = new();

    [Stored]
    public EngineEvent onAnimateOutCompleted = new();

    public EngineEvent OnAnimate => onAnimate;

    public EngineEvent OnAnimateIn => onAnimateIn;

    public EngineEvent OnAnimateInCompleted => onAnimateInCompleted;

    public EngineEvent OnAnimateOut => onAnimateOut;

    public EngineEvent OnAnimateOutCompleted => onAnimateOutCompleted;
}
