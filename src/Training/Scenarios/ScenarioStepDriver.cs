namespace Training.Scenarios;

/// <summary>The base of the components that play one step of a step scenario and say when it is done.</summary>
public class ScenarioStepDriver : Component
{
    /// <summary>Raised when the step is done; the scenario driver then moves on.</summary>
    [Stored]
    public EngineEvent OnCompleted = new();

    public virtual void StartStep() { }

    /// <summary>Lets go of what the step holds once it is over or abandoned.</summary>
    public virtual void Cleanup() { }

    /// <summary>Breaks the step off when the run is stopped.</summary>
    public virtual void Stop() { }

    public void FireCompleted() => OnCompleted.Invoke();
}
