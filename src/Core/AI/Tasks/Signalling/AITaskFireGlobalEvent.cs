namespace Core.AI.Tasks;

/// <summary>Fires an agent event on everybody.</summary>
public sealed class AITaskFireGlobalEvent : AIInstantTask
{
    public string EventName { get; set; } = "";

    protected override void Perform() => Agent.FireGlobalEvent(EventName);
}
