namespace Core.AI.Tasks;

/// <summary>Fires an agent event on the person.</summary>
public sealed class AITaskFireEvent : AIInstantTask
{
    public string EventName { get; set; } = "";

    protected override void Perform() => Agent.FireEvent(EventName);
}
