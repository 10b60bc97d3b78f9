namespace Core.AI.Tasks;

/// <summary>Lets the person's gaze wander again.</summary>
public sealed class AITaskStopLookAt : AIInstantTask
{
    protected override void Perform() => Agent.StopLookAt();
}
