namespace Core.Utilities;

/// <summary>The caller's handle to a callback that <see cref="Execute"/> will run later.</summary>
public interface IDeferredExecution
{
    /// <summary>Runs a pending callback now, without testing its condition.</summary>
    void ForceExecute();

    /// <summary>True from the moment the callback starts, unless it throws.</summary>
    bool HasExecuted { get; }

    /// <summary>True after <see cref="Cancel"/>, the loss of the callback's target or scene, or an exception.</summary>
    bool IsCancelled { get; }

    void Cancel();

    /// <summary>Lets the execution outlive the scene that was active when it was made.</summary>
    void MakeStatic();
}
