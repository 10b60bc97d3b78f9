/*
 * Samples a function of stances at even steps and solves each stance into one local rotation per
 * bone, which become the tracks of an animation clip. Bake drives it: Solve turns the trunk
 * directly, then SolveArm and SolveLeg find the elbow or knee and hand the two limb segments to
 * SetLimb. Arms are solved as the chest sees them, so hands follow the trunk, while legs are
 * solved from points on the ground, so feet stay put when the hips move. Limbs are described as
 * the right one and mirrored by a side of -1 or 1.
 */
using System.Linq;
using Engine.Animation.Bodies;
using Engine.Animation.Clips;
using static Engine.Animation.Bodies.HumanBone;

namespace Game.Art.People.Motion;

/// <summary>Turns a stance that changes over time into a clip for one skeleton.</summary>
internal sealed class ClipBaker(Skeleton skeleton)
{
    private const float KeysPerSecond = 30;

    private static readonly HumanBone[] Bones = Enum.GetValues<HumanBone>();
    /// <summary>
    /// Heel and Toes are the points a foot rolls about, measured at ground level from below the
    /// ankle.
    /// </summary>
    private static readonly Vector3 Heel = new(0, 0, -0.05f);
    private static readonly Vector3 Toes = new(0, 0, 0.13f);

    /// <param name="stanceAt">Given the share of the clip that has played.</param>
    /// <param name="pace">How fast the ground passes under the modelled figure.</param>
    public AnimationClip Bake(
        string name,
        float seconds,
        Func<float, Stance> stanceAt,
        bool loops = false,
        float pace = 0
    )
    {
        // One more key than steps, so that both ends are sampled: 2 seconds give 60 steps and 61
        // keys, from share 0 to share 1. A clip must last at least a thirtieth of a second, or the
        // share becomes 0 / 0.
        var steps = (int)(seconds * KeysPerSecond);
        var keys = Enumerable.Range(0, steps + 1).Select(step => stanceAt((float)step / steps)).ToArray();
        var poses = Array.ConvertAll(keys, Solve);
        // Stances are in the units of the modelled height, so root speed is scaled to the real
        // one: at 1.87 m it is 1.1 times the pace. Only the hips and upper arms need positions, as
        // HipsShift and Shrug move nothing else.
        return new AnimationClip
        {
            Name = name,
            Length = seconds,
            Loops = loops,
            RootVelocity = Vector3.Forward * pace * skeleton.Scale,
            Tracks =
            [
                .. Bones
                    .Except([LeftEye, RightEye])
                    .Select(bone => new BoneTrack(bone.ToString())
                    {
                        Rotations = Array.ConvertAll(poses, pose => pose[(int)bone]),
                        Positions = bone is Hips or LeftUpperArm or RightUpperArm
                            ? Array.ConvertAll(keys, key => LocalPosition(bone, key))
                            : [],
                    }),
            ],
        };
    }

    /// <summary>
    /// Relative to the parent, which for any bone but the hips is taken to be the chest. Only upper
    /// arms may be passed besides.
    /// </summary>
    private Vector3 LocalPosition(HumanBone bone, Stance stance) =>
        bone == Hips
            ? skeleton.PositionOf(Hips) + stance.HipsShift
            : skeleton.PositionOf(bone) - skeleton.PositionOf(Chest) + Vector3.Up * stance.Shrug;

    /// <summary>
    /// Indexed by the number of the bone. The eyes are never set and hold no valid rotation, which
    /// is why Bake gives them no track.
    /// </summary>
    private Quaternion[] Solve(Stance stance)
    {
        var pose = new Quaternion[Bones.Length];
        pose[(int)Hips] = Quaternion.FromEuler(stance.Hips);
        // Children inherit their parent's turn, so the halves add up: a bend of 30 degrees is 15
        // in the spine and 15 more in the chest. Neck and head share theirs as 0.35 and 0.65.
        pose[(int)Spine] = pose[(int)Chest] = Quaternion.FromEuler(stance.Chest / 2);
        pose[(int)Neck] = Quaternion.FromEuler(stance.Head * 0.35f);
        pose[(int)Head] = Quaternion.FromEuler(stance.Head * 0.65f);
        SolveArm(pose.AsSpan((int)LeftUpperArm), stance, stance.LeftArm, side: -1);
        SolveArm(pose.AsSpan((int)RightUpperArm), stance, stance.RightArm, side: 1);
        SolveLeg(pose.AsSpan((int)LeftThigh), stance, stance.LeftFoot, side: -1);
        SolveLeg(pose.AsSpan((int)RightThigh), stance, stance.RightFoot, side: 1);
        return pose;
    }

    private void SolveArm(Span<Quaternion> limb, Stance stance, Stance.Arm arm, int side)
    {
        var mirror = new Vector3(side, 1, 1);
        var shoulder = (skeleton.PositionOf(RightUpperArm) + Vector3.Up * stance.Shrug) * mirror;
        var wrist = arm.Wrist * mirror;
        var elbow = TwoBoneReach.Joint(
            shoulder,
            wrist,
            Skeleton.ShoulderHeight - Skeleton.ElbowHeight,
            Skeleton.ElbowHeight - Skeleton.WristHeight,
            arm.Elbow * mirror
        );
        var fingers = ((wrist - elbow).Normalized + arm.Fingers * mirror).Normalized;
        // Mirroring flips the sense of a cross product, and the extra side flips it back. With the
        // hand hanging and the palm inward, both hands get a front near +z; without it the left
        // one would face backwards.
        var hand = Hanging(fingers, Vector3.Cross(arm.Palm * mirror * side, fingers));
        // The way to the wrist gives the upper arm its front. In a straight arm that runs along
        // the bone and leaves nothing after projection, so a sliver pointing away from the elbow
        // decides instead.
        SetLimb(
            limb,
            elbow - shoulder,
            wrist - elbow,
            front: (wrist - shoulder).Normalized - 0.01f * arm.Elbow * mirror,
            hand
        );
    }

    private void SolveLeg(Span<Quaternion> limb, Stance stance, Stance.Foot foot, int side)
    {
        var mirror = new Vector3(side, 1, 1);
        var turn = Quaternion.FromEuler(foot.Roll, foot.Yaw * side, 0);
        // The pivot stays on the ground while the foot rolls. At a roll of 0 it cancels out of the
        // ankle's position, so changing from heel to toes causes no jump.
        var pivot = foot.Roll > 0 ? Toes : Heel;
        var ground =
            (Vector3.Right * skeleton.HipWidth + foot.Shift) * mirror
            + Quaternion.FromEuler(0, foot.Yaw * side, 0) * pivot;

        // From here on, all is as the hips see it.
        var toHips = Quaternion.FromEuler(stance.Hips).Inverted;
        var ankle =
            toHips
            * (ground + turn * (Vector3.Up * Skeleton.AnkleHeight - pivot) - LocalPosition(Hips, stance));
        var hip = skeleton.PositionOf(RightThigh) * mirror - skeleton.PositionOf(Hips);
        var knee = TwoBoneReach.Joint(
            hip,
            ankle,
            Skeleton.HipHeight - Skeleton.KneeHeight,
            Skeleton.KneeHeight - Skeleton.AnkleHeight,
            Vector3.Forward
        );
        SetLimb(limb, knee - hip, ankle - knee, Vector3.Forward, toHips * turn);
    }

    private static void SetLimb(
        Span<Quaternion> limb,
        Vector3 upper,
        Vector3 lower,
        Vector3 front,
        Quaternion end
    )
    {
        limb[0] = Hanging(upper, front);
        // Each rotation is local to the bone before it. The last one undoes the first two, so that
        // the hand or foot ends up turned exactly as end says, however the limb is bent.
        limb[1] = Quaternion.Between(Vector3.Down, limb[0].Inverted * lower);
        limb[2] = (limb[0] * limb[1]).Inverted * end;
    }

    /// <summary>The rotation of a bone that hangs down at rest and now points along a direction.</summary>
    private static Quaternion Hanging(Vector3 direction, Vector3 front) =>
        Quaternion.Looking(front.ProjectOnPlane(direction), -direction);
}
