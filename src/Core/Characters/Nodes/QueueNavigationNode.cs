using Core.AI;

namespace Core.Characters;

/// <summary>The head of a queue, which runs backwards from it, one metre a visitor.</summary>
public sealed class QueueNavigationNode : NavigationNode
{
    private const float FrontTolerance = 0.4f;

    /// <summary>The last to have reached the front.</summary>
    public AIAgent? AgentInFront { get; set; }

    /// <summary>The agent's own place, or the first free one when it is not in the queue.</summary>
    public Vector3 GetNextQueuePositionFor(AIAgent agent) =>
        GetQueuePositionFor(
            VisitingAgents.IndexOf(agent) is var index and >= 0 ? index : VisitingAgents.Count
        );

    public Vector3 GetQueuePositionFor(int index) => Transform.Position - Transform.Forward * index;

    /// <summary>Whether the position is the front of the queue.</summary>
    public bool PosMatchesLastPos(Vector3 queuePos) =>
        (queuePos - Transform.Position).Flat.Length() <= FrontTolerance;
}
