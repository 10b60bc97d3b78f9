namespace Core.AI.Tasks;

/// <summary>Has an agent event fire some seconds from now.</summary>
public sealed class AITaskStartEventTimer : AIInstantTask
{
    public string EventName { get; set; } = "";

    public float Time { get; set; }

    protected override void Perform() => Agent.StartEventTimer(EventName, Time);
}
