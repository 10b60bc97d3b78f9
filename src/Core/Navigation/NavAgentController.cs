using Core.Events;
using Engine.Navigation;
using Engine.Promises;
using Engine.Tweens;
using Engine.Tweens.Kinds;

namespace Core.Navigation;

/// <summary>Walks the player to a target. A walk that is stopped or replaced leaves its promise pending.</summary>
public sealed class NavAgentController : Component
{
    private const float RestingSpeedSquared = 0.1f;
    private const float OrientSeconds = 1;

    [Stored]
    public NavigationAgent? agent;

    private Promise walk = new();
    private Transform? orientationTarget;

    public NavigationAgent Agent => agent ??= GetInChildren<NavigationAgent>() ?? Require<NavigationAgent>();

    public bool IsNavigating { get; set; }

    private bool HasArrived =>
        !Agent.IsPathPending
        && Agent.RemainingDistance <= Agent.stoppingDistance
        && (!Agent.HasPath || Agent.Velocity.LengthSquared() <= RestingSpeedSquared);

    /// <summary>Resolves on arrival, after turning to the target's heading when that is asked for.</summary>
    public Promise WalkTo(
        Transform destinationAndOrientation,
        bool orientOnReachTarget = false,
        float stoppingDistance = 0
    )
    {
        Agent.IsStopped = false;
        Agent.stoppingDistance = stoppingDistance;
        Agent.Destination = destinationAndOrientation.Position;
        IsNavigating = true;
        orientationTarget = orientOnReachTarget ? destinationAndOrientation : null;
        return walk = new Promise();
    }

    public void TurnTowards(Transform target, float duration) =>
        Transform.TweenFacing(target.Position, duration);

    public void StopSmooth()
    {
        Agent.IsStopped = true;
        IsNavigating = false;
    }

    public void StopHard()
    {
        Agent.Velocity = Vector3.Zero;
        StopSmooth();
    }

    protected override void EachFrame()
    {
        if (IsNavigating && HasArrived)
            Arrive();
    }

    private void Arrive()
    {
        // Taken first: a listener, or a click during the turn, may start the next walk.
        var (finished, facing) = (walk, orientationTarget);
        orientationTarget = null;
        IsNavigating = false;
        EventBus.Publish(new DestinationReached(this));
        if (facing.IsAlive())
            Transform
                .TweenRotation(Quaternion.FromEuler(0, facing.Euler.Y, 0), OrientSeconds)
                .WhenCompleted(Finish);
        else
            Finish();

        void Finish()
        {
            EventBus.Publish(new OrientationAssumedAtDestination(this));
            finished.Resolve();
        }
    }

    /// <summary>The walk has ended; a turn may follow.</summary>
    public sealed class DestinationReached(NavAgentController controller)
        : NavAgentControllerEvent(controller);

    /// <summary>The walk and its closing turn have ended.</summary>
    public sealed class OrientationAssumedAtDestination(NavAgentController controller)
        : NavAgentControllerEvent(controller);
}
