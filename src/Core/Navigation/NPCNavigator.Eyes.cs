using Engine.Animation;
using Engine.Animation.Bodies;

namespace Core.Navigation;

public sealed partial class NPCNavigator
{
    private const float EyeStray = 0.05f;

    /// <summary>For rigs whose eye bones do not look along their forward axis.</summary>
    [Stored]
    public bool fixEyeRotation;

    /// <summary>The degrees to the side beyond which the eyes give the target up.</summary>
    [Stored]
    public float eyeTrackingCutoffAngleHor = 20;

    /// <summary>The degrees up or down beyond which the eyes give the target up.</summary>
    [Stored]
    public float eyeTrackingCutoffAngleVer = 13;

    [Stored]
    public float eyeTrackingSpeed = 10;

    private bool useEyeLogic;
    private Quaternion? lastLeftEye;
    private Quaternion? lastRightEye;
    private Vector3 eyeOffset;
    private Vector3 desiredEyeOffset;
    private Vector3 eyeOffsetVelocity;
    private float eyeOffsetTimer = 2;

    private Transform? LeftEye => Animator.GetBone(HumanBone.LeftEye);

    protected override void EachLateFrame()
    {
        if (!useEyeLogic || LeftEye is not { } left || Animator.GetBone(HumanBone.RightEye) is not { } right)
        {
            // Forgotten, or the next look would start from wherever the person faced during the last.
            lastLeftEye = lastRightEye = null;
            return;
        }

        var point = desiredLookPoint + eyeOffset;
        var tracks = lookAtSpecificTrans && IsWithinReach(left, point);
        lastLeftEye = TurnEye(left, lastLeftEye, tracks ? Aim(left, point) : left.Rotation);
        lastRightEye = TurnEye(right, lastRightEye, tracks ? Aim(right, point) : right.Rotation);
    }

    private bool IsWithinReach(Transform eye, Vector3 point)
    {
        var head = Animator.GetBone(HumanBone.Head) ?? Transform;
        var turn = (head.Rotation.Inverted * Quaternion.Looking(point - eye.Position)).Euler;
        return MathF.Abs(Scalar.DeltaAngle(0, turn.X)) <= eyeTrackingCutoffAngleVer
            && MathF.Abs(Scalar.DeltaAngle(0, turn.Y)) <= eyeTrackingCutoffAngleHor;
    }

    private Quaternion Aim(Transform eye, Vector3 point) =>
        Quaternion.Looking(point - eye.Position + (fixEyeRotation ? new Vector3(0, 90, 0) : Vector3.Zero));

    private Quaternion TurnEye(Transform eye, Quaternion? last, Quaternion wanted) =>
        eye.Rotation = Quaternion.SlerpClamped(last ?? eye.Rotation, wanted, Clock.Delta * eyeTrackingSpeed);

    private void StrayEyes()
    {
        if (eyeOffsetTimer < 0)
        {
            desiredEyeOffset = Transform.Right * Within(EyeStray) + Vector3.Up * Within(EyeStray);
            eyeOffsetTimer = Chance.Range(2, 4);
            return;
        }
        eyeOffset = Vector3.SmoothDamp(eyeOffset, desiredEyeOffset, ref eyeOffsetVelocity, 0.1f, 500);
        eyeOffsetTimer -= Clock.Delta;
    }
}
