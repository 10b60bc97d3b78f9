/*
 * Enter resolves the alias to a queue, puts the agent in it and starts the walk to the place it
 * was given. Tick then asks for the place again at intervals, since it can change, and sends the
 * agent on when it is too far away. The task ends only when the agent is near its place and the
 * queue matches that place as its last position.
 */
using Core.Characters;
using Core.Events;

namespace Core.AI.Tasks;

/// <summary>Joins the back of a queue, moves up with it, and succeeds at its front.</summary>
public sealed class AITaskEnterQueueAtNode : AITask
{
    /// <summary>The seconds between two looks at the queue.</summary>
    private const float c_cMaxTimeToEnterQueueFromAnyDistance = 0.5f;

    private QueueNavigationNode? currentQueueNode;
    private float lastUpdate;

    /// <summary>The alias of a queue node.</summary>
    public string NavigationNode { get; set; } = "";

    public override void Enter()
    {
        // Enter cannot report failure, so an unusable alias leaves this null and the next Tick
        // fails. Without the reset, a queue from an earlier run would be used instead.
        currentQueueNode = null;
        if (!Agent.SetNavigationTarget(NavigationNode))
        {
            PlatformLog.Message("COULD NOT SET NAVIGATION", Agent);
            return;
        }
        if (Agent.CurrentNavigationNode is not QueueNavigationNode queue)
        {
            PlatformLog.Message("THIS", Agent);
            return;
        }

        currentQueueNode = queue;
        // The first place is asked for while the agent is out of the queue; it is added again only
        // afterwards.
        queue.RemoveAgent(Agent);
        Agent.SetNavigationTarget(queue.GetNextQueuePositionFor(Agent), removeFromNavNode: true);
        Agent.MoveToNavigationTarget();
        queue.AddAgent(Agent);
        EventBus.Publish(new NpcEvent.QueueEntered(Agent.Character, queue));
    }

    public override Status Tick()
    {
        if (currentQueueNode is not { } queue)
        {
            PlatformLog.Message(
                $"EnterQueueAtNode failed because node does not exist: {NavigationNode}",
                Agent
            );
            return Status.Failed;
        }
        // A look at time 10 makes ticks up to and including 10.5 return early.
        if (Clock.Time - lastUpdate <= c_cMaxTimeToEnterQueueFromAnyDistance)
            return Status.InProgress;

        var place = queue.GetNextQueuePositionFor(Agent);
        // Beyond 0.4 the agent is sent on; nearer, it stands and waits unless the place is the
        // matching one.
        if ((place - Agent.Transform.Position).Flat.Length() > AIConstants.NavigationStoppingDistance)
        {
            Agent.SetNavigationTargetAndDir(
                place with
                {
                    Y = queue.Transform.Position.Y,
                },
                queue.Transform.Forward,
                removeFromNavNode: false
            );
            Agent.MoveToNavigationTarget();
        }
        else if (queue.PosMatchesLastPos(place))
        {
            queue.AgentInFront = Agent;
            return Status.Success;
        }

        lastUpdate = Clock.Time;
        return Status.InProgress;
    }

    public override void Resume() => Agent.MoveToNavigationTarget();
}
