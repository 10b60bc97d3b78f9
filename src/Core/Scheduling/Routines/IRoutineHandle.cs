namespace Core.Utilities;

/// <summary>Controls a routine started through <see cref="Execute"/>.</summary>
public interface IRoutineHandle
{
    RoutineState State { get; }

    void Resume();

    /// <summary>Lets the current wait finish and then holds the routine.</summary>
    void Pause();

    void Stop();
}
