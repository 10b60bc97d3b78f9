namespace Core.AI.Tasks;

/// <summary>Has the kernel's next tick stop every running state but this task's own.</summary>
public sealed class AITaskStopOtherStates : AIInstantTask
{
    protected override void Perform()
    {
        if (OwnerState is { } state)
            Agent.StopOtherStates(state);
    }
}
