namespace ApplicationTraining.Model;

/// <summary>A phase that waits until the scene signals the named event.</summary>
public sealed class ApplicationProcessStepPhaseCustomEvent : ApplicationProcessStepPhaseBase
{
    public string EventName { get; set; } = "";
}
