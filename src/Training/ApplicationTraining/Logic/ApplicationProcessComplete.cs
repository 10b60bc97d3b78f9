using Core.Events;

namespace ApplicationTraining.Logic;

/// <summary>Ends every run of the process player, once: through its last step, or left early.</summary>
public sealed class ApplicationProcessComplete(bool completed) : EventBus.EventMessage
{
    /// <summary>The run went through its last step; false when it was left.</summary>
    public bool Completed { get; set; } = completed;
}
