namespace Core.AI.Tasks;

/// <summary>From an event state, releases the <see cref="AITaskWaitForYield"/> that it interrupted.</summary>
public sealed class AITaskYield : AIInstantTask
{
    protected override void Perform() => OwnerState?.Yield();
}
