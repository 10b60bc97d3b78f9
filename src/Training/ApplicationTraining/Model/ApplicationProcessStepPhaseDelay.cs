namespace ApplicationTraining.Model;

/// <summary>A phase that waits for a while.</summary>
public sealed class ApplicationProcessStepPhaseDelay : ApplicationProcessStepPhaseBase
{
    /// <summary>Seconds.</summary>
    public double Duration { get; set; }
}
