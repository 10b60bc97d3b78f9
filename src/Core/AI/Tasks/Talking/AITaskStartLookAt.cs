namespace Core.AI.Tasks;

/// <summary>Has the person look at the player until told to stop.</summary>
public sealed class AITaskStartLookAt : AIInstantTask
{
    protected override void Perform() => Agent.StartLookAt(AIAgent.PlayerTarget);
}
