/*
 * Plays a three-state controller on a figure with one arm and reads the result from the arm's
 * angle. Every clip holds the arm at one fixed angle, so the measured angle tells how strongly
 * each clip weighs in the pose. Move blends idle and walk by the Speed parameter, while Wave and
 * Bow are entered by triggers. The tests set parameters, step the host at 60 frames a second, and
 * then check the angle, the current state and the root motion.
 */
using Engine.Animation;
using Engine.Animation.Clips;
using Engine.Animation.States;

namespace Engine.Tests.Animation;

public sealed class AnimatorTests : IDisposable
{
    private readonly TestHost host = new();
    private readonly Animator animator;
    private readonly Transform arm;

    public AnimatorTests()
    {
        var (idle, walk) = (Clip("Idle", 0, loops: true), Clip("Walk", 40, loops: true, pace: 2));
        var controller = new AnimationController
        {
            States =
            [
                new("Move", new MotionBlend("Speed", (0, idle), (2, walk))),
                new("Wave", Clip("Wave", 90))
                {
                    Trigger = "Wave",
                    Speed = 2,
                    Returns = true,
                },
                new("Bow", Clip("Bow", -90)) { Trigger = "Bow" },
            ],
        };
        var figure = host.Add(
            new SceneObject("Figure").With(new SceneObject("Arm"), new Animator { controller = controller })
        );
        (animator, arm) = (figure.Require<Animator>(), figure.Transform.Children[0]);
    }

    /// <summary>
    /// Signed, so that the bow reads as -90 and not as 270.
    /// </summary>
    private float ArmAngle => Scalar.DeltaAngle(0, arm.LocalEuler.Y);

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(-1, 0, 0)]
    [InlineData(1, 20, 1)]
    [InlineData(6, 40, 2)]
    [InlineData(float.NaN, 0, 0)]
    public void Speed_blends_the_pose_and_the_root_motion(float speed, float angle, float distance)
    {
        // Turned by 90 degrees, the figure's forward is the world's X, so the distance shows that
        // root motion follows the object's own heading.
        animator.Transform.Euler = new Vector3(0, 90, 0);
        animator.Parameters.SetFloat("Speed", speed);
        host.Step(60);

        Assert.Equal(angle, ArmAngle, 0.1f);
        Assert.Equal(distance, animator.Transform.Position.X, 0.01f);
    }

    [Fact]
    public void A_handler_gets_the_root_motion_in_place_of_the_object()
    {
        var handler = animator.SceneObject.Add(new Odometer());
        animator.Parameters.SetFloat("Speed", 2);
        host.Step(30);

        // Half a second at pace 2 gives 1 m, all of it passed to the handler while the object
        // stays put.
        Assert.Equal(1, handler.Total.Z, 0.01f);
        Assert.Equal(Vector3.Zero, animator.Transform.Position);
    }

    [Fact]
    public void A_trigger_fades_to_its_state_which_returns_when_it_has_played()
    {
        // An unknown trigger does no harm, and one that is reset before the next frame does not
        // fire, so only Wave is left.
        animator.Parameters.SetTrigger("Unknown");
        animator.Parameters.SetTrigger("Bow");
        animator.Parameters.ResetTrigger("Bow");
        animator.Parameters.SetTrigger("Wave");
        host.Run(0.1f);
        Assert.Equal(
            ("Move", 2, 2),
            (animator.CurrentState?.Name, animator.NextState?.Motion.Length, animator.NextState?.Speed)
        );
        Assert.InRange(ArmAngle, 10, 60);

        host.Run(0.4f);
        Assert.Equal(90, ArmAngle, 0.1f);
        Assert.Null(animator.NextState);

        // At Speed 2 the 2 s clip is over after 1 s. Now, 1.1 s after the trigger, the figure is
        // back in Move and its fade has ended.
        host.Run(0.6f);
        Assert.Equal(("Move", 0), (animator.CurrentState?.Name, ArmAngle));
    }

    [Fact]
    public void An_interrupted_fade_does_not_jump_and_a_late_write_lasts_one_frame()
    {
        animator.Parameters.SetTrigger("Wave");
        host.Run(0.12f);
        var before = ArmAngle;
        animator.Parameters.SetTrigger("Bow");
        host.Step();
        // The new fade must start from the half-raised arm. Starting from Wave's full 90 degrees
        // or from Move's 0 would show as a jump.
        Assert.Equal(before, ArmAngle, 12f);

        host.Run(3);
        // Overwrites the bone from outside; the next frame poses it anew, although Bow has long
        // reached its end.
        arm.LocalRotation = Quaternion.Identity;
        host.Step();
        Assert.Equal(-90, ArmAngle, 0.1f);
    }

    private static AnimationClip Clip(string name, float angle, bool loops = false, float pace = 0) =>
        new()
        {
            Name = name,
            Length = 2,
            Loops = loops,
            RootVelocity = Vector3.Forward * pace,
            Tracks = [new BoneTrack("Arm") { Rotations = [Quaternion.FromEuler(0, angle, 0)] }],
        };

    private sealed class Odometer : Component, IRootMotionHandler
    {
        public Vector3 Total { get; private set; }

        public void HandleRootMotion(Vector3 positionChange, Quaternion rotationChange) =>
            Total += positionChange;
    }
}
