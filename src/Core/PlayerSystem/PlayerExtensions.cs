/*
 * Moves the player in two ways: Teleport sets the position directly, while walking and turning are
 * left to the NavAgentController. ControllerOf looks that controller up and logs an error when it
 * is missing, and each caller picks its own fallback. WalkToObject chains the steps turn, wait,
 * walk, wait for arrival and turn again, sharing navigationTarget and TweakObject between calls.
 */
using Core;
using Core.Navigation;
using Core.PlayerSystem;
using Core.Utilities;
using Engine.Navigation;
using Engine.Promises;

/// <summary>Teleports, turns and walks the player.</summary>
public static class PlayerExtensions
{
    private const string NoController = "No NavAgentController attached to the Player object";
    /// <summary>
    /// Both the length of a turn and the wait before walking, so that the walk starts when the
    /// first turn is due to end.
    /// </summary>
    private const float TurnSeconds = 1;
    private const float ApproachDistance = 2;
    private const float CloseRange = 1;
    private const float GazeDrop = 0.2f;

    // Shared, so that a newer approach redirects the remaining steps of an older one.
    private static Transform? navigationTarget;

    /// <summary>
    /// A static field outlives the scene, so the target is dropped on a reset.
    /// </summary>
    static PlayerExtensions() => ProcessState.OnReset(() => navigationTarget = null);

    /// <summary>
    /// Created on first use and again after it was destroyed, so read the property each time
    /// instead of keeping the object.
    /// </summary>
    public static SceneObject TweakObject =>
        field.IsAlive() ? field : field = SceneObject.Create("PlayerTaskFinderTweakObject");

    public static SceneObject UpdatedNavPos =>
        field.IsAlive() ? field : field = SceneObject.Create("PlayerTaskFinderNavPos");

    public static void Teleport(this Player p, Transform toDestination, bool ignoreY = false) =>
        Teleport(p, toDestination.Position, toDestination.Rotation, ignoreY);

    public static void Teleport(this Player p, Vector3 toPosition, bool ignoreY = false) =>
        Teleport(p, toPosition, null, ignoreY);

    /// <summary>Rejects when the player has no <see cref="NavAgentController"/>.</summary>
    public static Promise WalkTo(
        this Player p,
        Transform destinationAndOrientation,
        bool orientOnReachTarget = false,
        float stoppingDistance = 0
    ) =>
        ControllerOf(p)?.WalkTo(destinationAndOrientation, orientOnReachTarget, stoppingDistance)
        ?? Promise.Rejected(new InvalidOperationException(NoController));

    public static void TurnTowards(this Player p, Transform target, float duration) =>
        ControllerOf(p)?.TurnTowards(target, duration);

    /// <summary>
    /// A missing controller counts as not navigating, so a wait for the end of a walk cannot hang
    /// on it.
    /// </summary>
    public static bool IsNavigating(this Player p) => ControllerOf(p)?.IsNavigating ?? false;

    /// <summary>Turns to the object, walks up to it and faces it.</summary>
    public static Promise WalkToObject(this Player p, SceneObject objectToWalkTo)
    {
        navigationTarget = objectToWalkTo.Transform;
        var target = navigationTarget.Position;
        var head = (p.Head ?? p.Transform).Position;
        // The gaze point lies above or below the object at nearly head height, so the object's own
        // height does not tilt the view. With the head at (0, 1.7, 0) and the object at (0, 1, 3),
        // the distance is about 3.1, the drop 0.2 and the point (0, 1.5, 3). At a distance of 1 or
        // less there is no drop.
        var drop = Vector3.Distance(head, target) > CloseRange ? GazeDrop : 0;
        TweakObject.Transform.Position = target with { Y = head.Y - drop };

        p.TurnTowards(TweakObject.Transform, TurnSeconds);
        return Execute
            .Promise.Wait(TurnSeconds)
            .Then(() => p.WalkTo(LivingTarget(), orientOnReachTarget: false, ApproachDistance))
            .Then(() => Execute.Promise.OnCondition(() => !p.IsNavigating()))
            .Then(() =>
            {
                // The target is checked again, as it may have been destroyed or replaced during
                // the walk.
                p.TurnTowards(LivingTarget(), TurnSeconds);
                PlatformLog.Message("Done");
            });
    }

    private static Transform LivingTarget() =>
        navigationTarget.IsAlive()
            ? navigationTarget
            : throw new PromiseCancelledException("The object to walk to is gone.");

    private static void Teleport(Player p, Vector3 position, Quaternion? rotation, bool ignoreY)
    {
        // Switching the agent off makes it forget its path.
        var agent = p.Get<NavigationAgent>();
        // An agent that was already off must stay off afterwards.
        var wasEnabled = agent is { IsEnabled: true };
        agent?.IsEnabled = false;

        // Keeps the player's height: from height 0.5, a teleport to (3, 2, 4) ends at (3, 0.5, 4).
        if (ignoreY)
            position.Y = p.Transform.Position.Y;
        else
            PlatformLog.Message($"Teleporting to position: {position}");
        p.Transform.Position = position;
        p.Transform.Rotation = rotation ?? p.Transform.Rotation;

        // Restored only after the new pose is set, so that the agent is off during the whole move.
        agent?.IsEnabled = wasEnabled;
    }

    private static NavAgentController? ControllerOf(Player p)
    {
        var controller = p.Get<NavAgentController>();
        if (controller is null)
            PlatformLog.Error(NoController, p);
        return controller;
    }
}
