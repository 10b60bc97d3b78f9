using Core.Characters;
using Core.Events;

namespace Core.AI.Tasks;

/// <summary>Gives up the person's place in a queue, without moving them.</summary>
public sealed class AITaskExitQueueFromNode : AITask
{
    /// <summary>The alias of a queue node.</summary>
    public string NavigationNode { get; set; } = "";

    public override void Enter()
    {
        if (!Agent.SetNavigationTarget(NavigationNode))
        {
            PlatformLog.Warning("AITaskExitQueueFromNode: Failed to find node", Agent.SceneObject);
        }
        else if (Agent.CurrentNavigationNode is QueueNavigationNode queue)
        {
            queue.RemoveAgent(Agent);
            EventBus.Publish(new NpcEvent.QueueExited(Agent.Character, queue));
        }
    }
}
