namespace Core.Utilities;

/// <summary>The state of a routine started through <see cref="Execute"/>.</summary>
public enum RoutineState
{
    Ready,
    Running,
    Paused,

    /// <summary>Ended early: by request, by an exception, or by the loss of its owner.</summary>
    Stopped,
    Finished,
}
