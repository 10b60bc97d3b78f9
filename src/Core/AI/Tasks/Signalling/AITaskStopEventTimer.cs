namespace Core.AI.Tasks;

/// <summary>Drops the timer of an agent event.</summary>
public sealed class AITaskStopEventTimer : AIInstantTask
{
    public string EventName { get; set; } = "";

    protected override void Perform() => Agent.StopEventTimer(EventName);
}
