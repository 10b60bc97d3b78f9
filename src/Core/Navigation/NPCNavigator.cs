/*
 * Steers a person along the agent's path while the playing clip decides how fast the body moves.
 * EachFrame checks whether the destination is reached and sets the animator's speed and angle for
 * walking or standing; HandleRootMotion turns the clip's movement into the agent's velocity and
 * rotates the body by that same angle. The MoveTo overloads end in the one that takes a transform,
 * which sets the agent's goal and the heading to assume on arrival. Dialog events switch inDialog,
 * which selects the head's settings. They are heard only after Initialize, which WhenStarted calls
 * if nobody has done so.
 */
using Core.AI.Tasks;
using Core.DialogModule;
using Core.Events;
using Core.Utilities;
using Engine.Animation;
using Engine.Navigation;

namespace Core.Navigation;

/// <summary>
/// Moves a person's body and head. The navigation agent finds the way, the walk animation sets the pace, and this
/// component turns the body.
/// </summary>
public sealed partial class NPCNavigator : Component, IInitializable, IRootMotionHandler
{
    private const string SpeedParameter = "Speed";
    private const string AngleParameter = "Angle";
    private const float SpeedDampingSeconds = 0.15f;
    private const float TurnSeconds = 0.4f;
    private const float FarAhead = 10;

    /// <summary>Above 2, every order is logged.</summary>
    [Stored]
    public int debugLevel;

    private Markers? markers;
    private Transform? destination;
    /// <summary>
    /// Degrees still to turn, positive to the right. AnimateWalk or AnimateStand sets it, and
    /// HandleRootMotion turns the body by a share of it.
    /// </summary>
    private float angle;
    private float deltaRotation;
    private bool updateVelocity = true;
    private bool updateDirection = true;
    private bool walkingAllowed = true;
    /// <summary>
    /// Set while standing, so that the first walking frame leaves the Angle parameter alone.
    /// </summary>
    private bool isFirstAnglePass;
    private bool inDialog;
    private bool isSubscribed;

    /// <summary>While set, the playing clip both moves and turns the body.</summary>
    public bool ApplyAnimationToRoot
    {
        get;
        set
        {
            field = value;
            // The clip and the angle must not both turn the body. Switching off also allows
            // velocity again until the next frame decides anew; switching on leaves that flag as
            // it was.
            updateDirection = !value;
            updateVelocity |= !value;
        }
    }

    private NavigationAgent Agent => field ??= Require<NavigationAgent>();

    private Animator Animator => field ??= Require<Animator>();

    private Markers Helpers => markers ??= new Markers(SceneObject.Name);

    /// <summary>The level angle in degrees from the transform's forward to the position, positive to the right.</summary>
    public static float AngleToPosition(Transform t, Vector3 position) =>
        -VectorAngleDiff((position - t.Position).Flat, t.Forward, Vector3.Up);

    /// <summary>
    /// The signed angle from vector1 to vector2 about the axis, from -180 to 180. The axis must
    /// have length 1 and stand at right angles to both; their own lengths cancel out, and a zero
    /// vector gives 0. From right (1, 0, 0) to forward (0, 0, 1) about up, the cross product is (0,
    /// -1, 0), hence -90, which AngleToPosition negates to 90.
    /// </summary>
    public static float VectorAngleDiff(Vector3 vector1, Vector3 vector2, Vector3 axis) =>
        MathF.Atan2(Vector3.Dot(axis, Vector3.Cross(vector1, vector2)), Vector3.Dot(vector1, vector2))
        * Scalar.RadiansToDegrees;

    /// <summary>Runs when the scene has loaded, and again at the start for those who came later. Calling it twice is harmless.</summary>
    public void Initialize()
    {
        angle = 0;
        inDialog = false;
        ResetHead();
        SetSubscribed(true);
    }

    /// <summary>Does nothing when that is where the last walk to a position led.</summary>
    public void MoveTo(Vector3 position)
    {
        var marker = Helpers.Target;
        if (marker.Position.IsNear(position))
            return;

        Trace("Move to pos");
        // Only the position changes, so on arrival the person takes the heading that the marker
        // already had.
        marker.Position = position;
        MoveTo(marker, resetLookAt: true);
    }

    public void MoveTo(Vector3 position, Vector3 forward)
    {
        var marker = Helpers.Target;
        // Both must match: the same place with another heading is a new order.
        if (marker.Position.IsNear(position) && marker.Forward.IsNear(forward))
            return;

        Trace("MoveTo pos with forward");
        marker.Position = position;
        marker.Forward = forward;
        MoveTo(marker, resetLookAt: true);
    }

    /// <summary>Walks to the transform and then faces as it does.</summary>
    public void MoveTo(Transform t, bool resetLookAt)
    {
        Trace("MoveTo t");
        if (resetLookAt)
        {
            // The head now follows the way and the destination's heading instead of the look
            // target.
            alignHeadToDestination = true;
            lookAtSpecificTrans = false;
        }
        // The agent gets the position as it is now and does not follow t if it moves later. The
        // heading is read from t itself while the person stands, so t must stay alive for that.
        Agent.Destination = t.Position;
        destination = t;
        Trace("Setting dest to ", t);
        UnPauseMovement();
    }

    public void PauseMovement()
    {
        Trace(nameof(PauseMovement));
        Agent.IsStopped = true;
        // Makes AnimateWalk ease the Speed parameter to 0, since the pace comes from the clip and
        // not from the agent. Any later walk order lifts the pause.
        walkingAllowed = false;
    }

    public void UnPauseMovement()
    {
        Trace(nameof(UnPauseMovement));
        Agent.IsStopped = false;
        walkingAllowed = true;
    }

    public void StopInPlace()
    {
        Trace(nameof(StopInPlace));
        // As its own destination the body is already there with the right heading, so it turns
        // only for a look target, which is kept.
        MoveTo(Transform, resetLookAt: false);
    }

    public void Teleport(Transform t)
    {
        Trace(nameof(Teleport));
        // The agent is off while the body jumps, and on again before MoveTo gives it a
        // destination.
        Agent.IsEnabled = false;
        (Transform.Position, Transform.Rotation) = (t.Position, t.Rotation);
        Agent.IsEnabled = true;

        // The marker's heading too, or the person would at once turn to where an earlier walk ended.
        MoveTo(t.Position, t.Forward);
        // Comes last, because it reads the new position and rotation.
        ResetHead();
    }

    /// <summary>
    /// While a path is still being worked out the answer is false, however close the body is.
    /// </summary>
    public bool IsAtDestination() =>
        Vector3.Distance(Agent.Destination, Transform.Position) < AIConstants.NavigationStoppingDistance
        && !Agent.IsPathPending;

    void IRootMotionHandler.HandleRootMotion(Vector3 positionChange, Quaternion rotationChange)
    {
        // A delta of 0 gives NaN or infinity here, hence the IsNumber checks before the agent gets
        // the value.
        var velocity = positionChange / Clock.Delta;
        if (ApplyAnimationToRoot)
        {
            if (velocity.IsNumber)
                Agent.Velocity = velocity;
            Transform.Rotation *= rotationChange;
            return;
        }
        if (!Agent.IsEnabled)
            return;

        if (updateVelocity && velocity.IsNumber)
            Agent.Velocity = velocity;
        if (updateDirection)
        {
            // Takes the share Delta / 0.4 of the remaining angle: 60 degrees at a step of 0.02
            // seconds give 3. The angle is measured anew each frame, so the turn slows toward its
            // end. UpdateLookAt reads the result to hurry the head.
            deltaRotation = angle / TurnSeconds * Clock.Delta;
            Transform.Rotate(Vector3.Up * deltaRotation);
        }
    }

    protected override void WhenStarted()
    {
        // The subscription doubles as the sign that Initialize has already run.
        if (!isSubscribed)
            Initialize();
    }

    protected override void EachFrame()
    {
        updateVelocity = !IsAtDestination();
        if (updateVelocity)
            AnimateWalk();
        else
            AnimateStand();
        // The head's easing works over elapsed time, so with none elapsed the look stays as it is.
        if (Clock.Delta > 0)
            UpdateLookAt();
    }

    protected override void WhenDestroyed()
    {
        markers?.Destroy();
        SetSubscribed(false);
    }

    private void AnimateWalk()
    {
        var wanted = Transform.DirectionToLocal(Agent.DesiredVelocity);
        // 0 is straight ahead and positive is to the right: X = 1 and Z = 1 give 45 degrees.
        angle = MathF.Atan2(wanted.X, wanted.Z) * Scalar.RadiansToDegrees;
        // After a stand the animator keeps the standing angle for one more frame, while
        // HandleRootMotion already has the new one.
        if (!isFirstAnglePass)
            Animator.Parameters.SetFloat(AngleParameter, angle);
        isFirstAnglePass = false;
        Animator.Parameters.SetFloat(
            SpeedParameter,
            walkingAllowed ? wanted.Length() : 0,
            SpeedDampingSeconds,
            Clock.Delta
        );
    }

    private void AnimateStand()
    {
        Animator.Parameters.SetFloat(SpeedParameter, 0, SpeedDampingSeconds, Clock.Delta);
        isFirstAnglePass = true;
        if (!updateDirection)
            return;

        // A look target comes before the destination's heading. With neither, the body's own
        // forward gives an angle of 0 and no turn.
        var facing =
            LookTarget is { } target ? (target.Position - Transform.Position).Normalized
            : destination.IsAlive() ? destination.Forward
            : Transform.Forward;
        angle = AngleToPosition(Transform, Transform.Position + facing * FarAhead);
        Animator.Parameters.SetFloat(AngleParameter, angle);
    }

    private void SetSubscribed(bool subscribed)
    {
        // Keeps the handlers from being added twice, or removed when they were never added.
        if (subscribed == isSubscribed)
            return;

        isSubscribed = subscribed;
        EventBus.SetSubscribed<DialogEvent.Start>(subscribed, OnDialogStart);
        EventBus.SetSubscribed<DialogEvent.End>(subscribed, OnDialogEnd);
    }

    /// <summary>
    /// The |= keeps a running dialog going when somebody else's starts. A message without an NPC
    /// changes nothing.
    /// </summary>
    private void OnDialogStart(DialogEvent.Start message) =>
        inDialog |= message.CurrentNpc?.SceneObject == SceneObject;

    private void OnDialogEnd(DialogEvent.End message) => inDialog = false;

    private void Trace(string text, Transform? subject = null)
    {
        if (debugLevel > 2)
            PlatformLog.Message(
                Log.Message(typeof(NPCNavigator), $"{text}{subject?.SceneObject.Name} ({SceneObject.Name})"),
                this
            );
    }

    /// <summary>The objects that show, in the scene tree, where a navigator walks and looks.</summary>
    private sealed class Markers(string owner)
    {
        private const string HolderName = "NPCNavigatorTransforms";

        public Transform DesiredPosition { get; } = Make(owner + "_DesiredPos");

        public Transform DesiredDirection { get; } = Make(owner + "_DesiredDir");

        public Transform CurrentDirection { get; } = Make(owner + "_CurrentDir");

        public Transform Target { get; } = Make(owner + "_NavTargetHelper");

        public void Destroy()
        {
            // The holder stays, since the markers of other navigators hang from it too.
            foreach (var marker in new[] { DesiredPosition, DesiredDirection, CurrentDirection, Target })
                marker.SceneObject.Destroy();
        }

        // Kept, because finding it walks every object in the scenes, and each navigator makes four markers.
        private static SceneObject? holder;

        /// <summary>
        /// All navigators share one holder. Once it is no longer alive, it is looked up by name and
        /// created only if the search finds none.
        /// </summary>
        private static Transform Make(string name) =>
            (holder = holder.IsAlive() ? holder : Stage.Find(HolderName) ?? SceneObject.Create(HolderName))
                .AddChild(new SceneObject(name))
                .Transform;
    }
}
