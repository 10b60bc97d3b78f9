namespace Core.AI;

/// <summary>An exit that is taken when an agent event fires, whatever the state is doing and even while the kernel is paused.</summary>
public sealed class AIStateExitEvent : AIStateExit
{
    public string EventName { get; set; } = "";

    public override void SetAgent(AIAgent agent)
    {
        base.SetAgent(agent);
        if (EventName.Length > 0)
            agent.AddEventListener(_ => OwnerState?.TransitionTo(NextStates), EventName);
    }
}
