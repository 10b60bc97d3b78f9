/*
 * Adds look and reach rotations to bones that the mixer has already posed. Animator calls Apply
 * once the clips are in place, and EyeAndHeadLook may then add to the result through LookTowards,
 * TurnHead and AimEyes. HeadLook links these steps: Apply resets it, Turn adds to it, and
 * EyeAndHeadLook subtracts it from the look it wants. A missing bone is skipped.
 */
using Engine.Animation.Clips;

namespace Engine.Animation.Bodies;

/// <summary>
/// Bends a posed person towards goals. Looks are (yaw to the right, pitch down) in degrees from the
/// way the body faces, and are added to the clips, so that a nod still shows while the head is turned.
/// </summary>
internal sealed class HumanBody(Transform root, PoseMixer mixer)
{
    private const float MaxPitch = 45;
    private static readonly Vector2 EyeRange = new(23, 15);

    /// <summary>
    /// The enum's names come in value order, from 0 without gaps, so a bone's value is its index
    /// here.
    /// </summary>
    private readonly Transform?[] bones = Array.ConvertAll(Enum.GetNames<HumanBone>(), mixer.Claim);

    /// <summary>How far goals have turned the head in this frame.</summary>
    public Vector2 HeadLook { get; private set; }

    public Transform? this[HumanBone bone] => bones[(int)bone];

    public void Apply(PoseGoals goals)
    {
        HeadLook = Vector2.Zero;
        var weights = goals.LookAtWeights;
        if (weights.Overall > 0)
        {
            var look = LookTowards(goals.LookAtPosition, 180 * (1 - weights.Clamp));
            var bodyLook = look * weights.Body * weights.Overall;
            // With a yaw of 60, Overall and Head at 1 and Body at 0.5, spine and chest take 15
            // each and TurnHead gets the other 30. The eyes come last because they aim relative to
            // the turned head.
            Turn(HumanBone.Spine, bodyLook / 2);
            Turn(HumanBone.Chest, bodyLook / 2);
            TurnHead((look * weights.Overall - bodyLook) * weights.Head);
            AimEyes(goals.LookAtPosition, weights.Eyes * weights.Overall);
        }

        Reach(goals.LeftHand, HumanBone.LeftUpperArm, side: -1);
        Reach(goals.RightHand, HumanBone.RightUpperArm, side: 1);
    }

    /// <summary>The look that faces a point, kept within a yaw.</summary>
    public Vector2 LookTowards(Vector3 point, float maxYaw)
    {
        // One missing eye makes the sum null, so the head serves instead. Without a head the
        // direction is zero, and so is the look.
        var from =
            (this[HumanBone.LeftEye]?.Position + this[HumanBone.RightEye]?.Position) / 2
            ?? this[HumanBone.Head]?.Position
            ?? point;
        var look = AnglesOf(Quaternion.Conjugate(root.Rotation) * (point - from));
        // Let go of what is right behind, where the yaw would flip from one shoulder to the other.
        var hold = Scalar.Clamp01((180 - MathF.Abs(look.X)) / 40);
        var limit = new Vector2(maxYaw, MathF.Min(maxYaw, MaxPitch));
        // With a maximum yaw of 85, a yaw of 160 is clamped to 85 and then halved by hold to 42.5.
        return Vector2.Clamp(look, -limit, limit) * hold;
    }

    public void TurnHead(Vector2 look)
    {
        const float NeckShare = 0.35f;
        Turn(HumanBone.Neck, look * NeckShare);
        Turn(HumanBone.Head, look * (1 - NeckShare));
    }

    public void AimEyes(Vector3 point, float weight)
    {
        if (weight > 0 && this[HumanBone.Head] is { } head)
        {
            AimEye(HumanBone.LeftEye, head, point, weight);
            AimEye(HumanBone.RightEye, head, point, weight);
        }
    }

    private static Vector2 AnglesOf(Vector3 direction) =>
        direction.IsNumber
            ? Vector2.RadiansToDegrees(
                new Vector2(
                    MathF.Atan2(direction.X, direction.Z),
                    MathF.Atan2(-direction.Y, direction.Flat.Length())
                )
            )
            : Vector2.Zero;

    private static Quaternion RotationOf(Vector2 look) => Quaternion.FromEuler(look.Y, look.X, 0);

    private void AimEye(HumanBone bone, Transform head, Vector3 point, float weight)
    {
        if (this[bone] is { } eye)
        {
            // Dividing by the range turns its ellipse into a unit circle, so yaw and pitch are
            // limited together: (46, 0) becomes (23, 0), and (23, 15) about (16.3, 10.6).
            var look =
                (AnglesOf(head.DirectionToLocal(point - eye.Position)) / EyeRange).ClampLength(1) * EyeRange;
            eye.Rotation = Quaternion.Lerp(eye.Rotation, head.Rotation * RotationOf(look), weight);
        }
    }

    private void Turn(HumanBone name, Vector2 look)
    {
        if (this[name] is { } bone)
        {
            // The step from the old total look to the new one, since yaw and pitch do not simply
            // add up as rotations. Chained from spine to head, the steps multiply to the rotation
            // of the total. The root's rotation then carries the step from body to world space, on
            // top of the clip's pose.
            var change = RotationOf(HeadLook + look) * Quaternion.Conjugate(RotationOf(HeadLook));
            bone.Rotation = root.Rotation * change * Quaternion.Conjugate(root.Rotation) * bone.Rotation;
            HeadLook += look;
        }
    }

    private void Reach(PoseGoals.HandGoal goal, HumanBone shoulder, int side)
    {
        // Relies on the enum listing upper arm, forearm and hand in a row on both sides.
        if (
            this[shoulder] is not { } upperArm
            || this[shoulder + 1] is not { } forearm
            || this[shoulder + 2] is not { } hand
        )
        {
            return;
        }

        if (goal.PositionWeight > 0 && goal.Position.IsNumber)
        {
            // The elbow's offset from the middle between shoulder and hand, so that at a low
            // weight it sticks out as in the clip.
            var posedBend = forearm.Position - (upperArm.Position + hand.Position) / 2;
            var relaxedBend = root.Rotation * new Vector3(side * 0.05f, -0.1f, -0.05f);
            var target = Vector3.Lerp(hand.Position, goal.Position, goal.PositionWeight);
            TwoBoneReach.Reach(
                upperArm,
                forearm,
                hand,
                target,
                Vector3.Lerp(posedBend, relaxedBend, goal.PositionWeight)
            );
        }

        // Follows the reach, because turning the arm bones would carry the hand's rotation along.
        if (goal.RotationWeight > 0 && float.IsFinite(goal.Rotation.LengthSquared()))
        {
            hand.Rotation = Quaternion.Slerp(hand.Rotation, goal.Rotation, goal.RotationWeight);
        }
    }
}
