/*
 * Enter copies the agent's target and draws the stopping distance once, so both hold for the whole
 * walk. Tick measures the distance to the target and, on arrival, registers the agent with the
 * node if there is one. The copies also let Resume take up the walk after event states have run.
 */
using System.Linq;
using Core.Characters;
using Core.PlayerSystem;
using Engine.Navigation;
using Engine.Tweens.Kinds;

namespace Core.AI.Tasks;

/// <summary>Walks to the agent's navigation target, and succeeds at a distance drawn between the two limits.</summary>
public sealed class AITaskMoveToTarget : AITask
{
    private const float StopMargin = 0.05f;
    private const float PlacingSeconds = 0.1f;

    private NavigationNode? currentNode;
    private Vector3 currentTargetPosition;
    private Transform? currentTargetTransform;
    private float stopDistance;

    public float MinStopDistance { get; set; }

    public float MaxStopDistance { get; set; }

    /// <summary>Whether to slide the rest of the way on arrival.</summary>
    public bool Precise { get; set; }

    public override void Enter()
    {
        currentNode = Agent.CurrentNavigationNode;
        currentTargetPosition = Agent.CurrentNavigationVector;
        currentTargetTransform = Agent.CurrentNavigationTransform;

        // The lower limit wins over the draw: with a stoppingDistance of 0.4 the least is 0.45, so
        // a draw of 0.2 becomes 0.45. Without a NavigationAgent the least is 0.1.
        var least =
            Agent.Get<NavigationAgent>()?.stoppingDistance + StopMargin
            ?? AIConstants.NavigationShortestStoppingDistanceAllowed;
        stopDistance = MathF.Max(least, Chance.Range(MinStopDistance, MaxStopDistance));
        Agent.MoveToNavigationTarget();
    }

    public override Status Tick()
    {
        // The player can walk away from the point the move was aimed at, so the move is issued
        // again whenever they have moved.
        if (
            Player.Exists
            && currentTargetTransform == Player.Instance.Transform
            && !Player.Instance.WorldDelta.IsNear(Vector3.Zero)
        )
            Agent.MoveToNavigationTarget();

        var body = Agent.Transform;
        // Taking the body's own height leaves height differences out of the distance, and keeps
        // the slide below level.
        var goal = (currentTargetTransform?.Position ?? currentTargetPosition) with { Y = body.Position.Y };
        if (Vector3.Distance(body.Position, goal) > stopDistance)
            return Status.InProgress;

        if (currentNode is not null)
        {
            currentNode.CollisionCount++;
            currentNode.AddAgent(Agent);
        }
        if (Precise && Agent.Get<NavigationAgent>() is not null)
            body.TweenPosition(goal, PlacingSeconds);
        return Status.Success;
    }

    public override void Resume()
    {
        // An event state may have set another target on the agent, so the saved node and vector go
        // back before the walk restarts.
        Agent.CurrentNavigationNode = currentNode;
        Agent.CurrentNavigationVector = currentTargetPosition;
        Agent.MoveToNavigationTarget();
    }
}
