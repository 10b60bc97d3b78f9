/*
 * Turns the head toward a person, a thing or the way ahead, and hands the result over as pose
 * goals. UpdateLookAt picks the point to look at, eases the CurrentDirection marker toward it, and
 * stores the outcome in currentLookPoint and turnWeight, which SetGoals passes on. LookAt and
 * StopLookAt only change the target fields, so the head responds at the next update. The easing
 * goes on from the marker's last rotation, which is why ResetHead lines the marker up with the
 * body at the start and after a teleport.
 */
using Engine.Animation;
using Engine.Animation.Bodies;

namespace Core.Navigation;

public sealed partial class NPCNavigator : IPoseGoalSetter
{
    private const float JustAhead = 2;

    /// <summary>While navigating: the seconds that the head takes to turn.</summary>
    [Stored]
    public float turnTime_n = 0.5f;

    /// <summary>While navigating: the head's top speed, in degrees a second.</summary>
    [Stored]
    public float maxVelocity_n = 600;

    /// <summary>While navigating: how much of a look the head makes.</summary>
    [Stored]
    public float turnWeight_n = 0.5f;

    /// <summary>While navigating: whether the look strays, by up to the two ranges below.</summary>
    [Stored]
    public bool randomLook_n;

    [Stored]
    public float upDown_n;

    [Stored]
    public float leftRight_n;

    /// <summary>This and the next five are the same for the time in a dialog.</summary>
    [Stored]
    public float turnTime_d = 0.5f;

    [Stored]
    public float maxVelocity_d = 600;

    [Stored]
    public float turnWeight_d = 0.5f;

    [Stored]
    public bool randomLook_d;

    [Stored]
    public float upDown_d;

    [Stored]
    public float leftRight_d;

    private HeadSet headSet;
    private Transform? lookAtTransform;
    private Func<Transform>? lookAtFunction;
    private bool lookAtSpecificTrans;
    private bool alignHeadToDestination;
    private Vector3 desiredLookPoint;
    private Vector3 currentLookPoint;
    private Vector3 headOffset;
    private float headOffsetTimer = 2;
    private float turnWeight;
    private float turnWeightVelocity;
    private float yawVelocity;
    private float pitchVelocity;

    /// <summary>
    /// A living transform wins. Otherwise the function is called at each read, so its answer may
    /// change from frame to frame. Null when neither is set.
    /// </summary>
    private Transform? LookTarget => lookAtTransform.IsAlive() ? lookAtTransform : lookAtFunction?.Invoke();

    /// <summary>
    /// The left eye's height in the body's own space, laid along world up. Without a left eye it is
    /// 0, and the look starts at the transform's own height.
    /// </summary>
    private Vector3 UpToEye => Vector3.Up * (LeftEye is { } eye ? Transform.PointToLocal(eye.Position).Y : 0);

    /// <summary>Turns the head to the target, and the body too while the person stands.</summary>
    /// <param name="turnToWhenIdle">Has no effect.</param>
    public void LookAt(Transform t, bool turnToWhenIdle, bool enableEyeLogic)
    {
        Trace("Setting Current lookattrans to ", t);
        SetLookTarget(t, null, enableEyeLogic);
    }

    /// <inheritdoc cref="LookAt(Transform, bool, bool)"/>
    public void LookAt(Func<Transform> funcT, bool turnToWhenIdle, bool enableEyeLogic)
    {
        Trace("Setting Current lookattrans to func.");
        SetLookTarget(null, funcT, enableEyeLogic);
    }

    public void StopLookAt()
    {
        (lookAtTransform, lookAtFunction) = (null, null);
        lookAtSpecificTrans = useEyeLogic = false;
    }

    /// <summary>Picks the head's settings for a dialog or for navigating.</summary>
    public void SetTurnWeights() =>
        headSet = inDialog
            ? new(turnTime_d, maxVelocity_d, turnWeight_d, randomLook_d, upDown_d, leftRight_d)
            : new(turnTime_n, maxVelocity_n, turnWeight_n, randomLook_n, upDown_n, leftRight_n);

    void IPoseGoalSetter.SetGoals(PoseGoals goals)
    {
        goals.LookAtWeights = new LookAtWeights(turnWeight, Body: 0.2f, Head: 0.8f, Eyes: 0);
        goals.LookAtPosition = currentLookPoint;
    }

    /// <summary>
    /// A range of 0 gives 0, so with the default ranges the look does not stray even when random
    /// looks are on.
    /// </summary>
    private static float Within(float range) => Chance.Range(-range, range);

    private void SetLookTarget(Transform? target, Func<Transform>? function, bool enableEyeLogic)
    {
        (lookAtTransform, lookAtFunction) = (target, function);
        lookAtSpecificTrans = true;
        // An offset drawn for the earlier target must not carry over to the new one. The timer is
        // left running, so the next stray may come soon.
        headOffset = Vector3.Zero;
        useEyeLogic = enableEyeLogic;
    }

    private void ResetHead()
    {
        SetTurnWeights();
        // Both points start out equal, 10 units ahead at eye height, and the marker takes the
        // body's rotation, so the next update does not ease from an old direction.
        desiredLookPoint = currentLookPoint = Transform.Position + UpToEye + Transform.Forward * FarAhead;
        Helpers.CurrentDirection.Rotation = Transform.Rotation;
    }

    private void UpdateLookAt()
    {
        // Done anew at each update, so that the start or end of a dialog, or an edited setting,
        // counts at once.
        SetTurnWeights();
        var upToEye = UpToEye;
        if (lookAtSpecificTrans && LookTarget is { } target)
        {
            StrayFromTarget();
            desiredLookPoint = target.Position;
        }
        else
        {
            StrayFromWay();
            desiredLookPoint = PointAhead() + upToEye;
        }

        var eyes = Transform.Position + upToEye;
        var (desired, current) = (Helpers.DesiredDirection, Helpers.CurrentDirection);
        // Both markers must stand at the eyes before LookAt, since the wanted angles are measured
        // from there.
        desired.Position = current.Position = eyes;
        desired.LookAt(desiredLookPoint + headOffset);

        // A turning body speeds the head up, so that it leads the turn.
        var haste = MathF.Abs(deltaRotation) + 1;
        // With deltaRotation at 3 degrees, haste is 4: a turn time of 0.5 seconds becomes 0.125,
        // and a top speed of 600 becomes 2400. With a body that does not turn, the settings hold
        // as they are.
        var (seconds, topSpeed) = (headSet.TurnTime / haste, headSet.MaxVelocity * haste);
        var (from, to) = (current.Euler, desired.Euler);
        // Pitch and yaw are eased separately, each with a velocity kept between frames. Roll is
        // held at 0, so the head does not tilt.
        current.Euler = new Vector3(
            Scalar.SmoothDampAngle(from.X, to.X, ref pitchVelocity, seconds, topSpeed),
            Scalar.SmoothDampAngle(from.Y, to.Y, ref yawVelocity, seconds, topSpeed),
            0
        );

        // The weight starts at 0, so the look fades in, and it glides to the new value when a
        // dialog swaps the settings.
        turnWeight = Scalar.SmoothDamp(
            turnWeight,
            headSet.TurnWeight,
            ref turnWeightVelocity,
            headSet.TurnTime,
            headSet.MaxVelocity
        );
        // The point lies on the eased line of sight, as far away as the desired one: for a target
        // 4 units off, it swings around the eyes at 4 units.
        currentLookPoint = eyes + current.Forward * Vector3.Distance(eyes, desiredLookPoint);
        Helpers.DesiredPosition.Position = currentLookPoint;
    }

    /// <summary>Where to look, at floor height, with nobody to look at.</summary>
    private Vector3 PointAhead()
    {
        var hasArrived = IsAtDestination();
        // The pattern needs at least two corners. Looking 10 units past the last one keeps the
        // point well ahead while the body closes in: with the end 6 units away, it lies 16 away.
        if (!hasArrived && Agent.PathCorners is [_, .., var end])
            return end + (end - Transform.Position).Normalized * FarAhead;

        return alignHeadToDestination && destination.IsAlive()
            ? destination.Position + destination.Forward * (hasArrived ? JustAhead : FarAhead)
            : Transform.Position + Transform.Forward * JustAhead;
    }

    private void StrayFromTarget()
    {
        if (!headSet.RandomLook)
        {
            headOffset = eyeOffset = Vector3.Zero;
            return;
        }

        // An offset is held until the timer falls below 0, and a new one then lasts 5 to 7
        // seconds.
        if (headOffsetTimer < 0)
        {
            headOffset = Transform.Right * Within(leftRight_d) + Vector3.Up * Within(headSet.UpDown);
            headOffsetTimer = Chance.Range(5, 7);
        }
        else
        {
            headOffsetTimer -= Clock.Delta;
        }
        if (inDialog)
            StrayEyes();
    }

    private void StrayFromWay()
    {
        if (!headSet.RandomLook)
            return;

        // The offset and timer are shared with StrayFromTarget, so after a target is dropped its
        // last offset stays until the timer runs out.
        if (headOffsetTimer < 0)
        {
            headOffset = Vector3.Right * Within(headSet.LeftRight) + Vector3.Up * Within(headSet.UpDown);
            headOffsetTimer = Chance.Range(2, 10);
        }
        headOffsetTimer -= Clock.Delta;
    }

    private readonly record struct HeadSet(
        float TurnTime,
        float MaxVelocity,
        float TurnWeight,
        bool RandomLook,
        float UpDown,
        float LeftRight
    );
}
