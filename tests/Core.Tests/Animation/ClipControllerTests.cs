/*
 * Tests how animation clips are blended over an animator's states, through the clip controller,
 * its behaviour and the play and blend helpers. Each test clip holds the arm at one fixed angle
 * for two seconds, so the arm's angle tells which clip plays and how strongly. The host advances
 * time in frames, and checks allow for the frame at which a change lands. Steps that leave no
 * other trace are checked through the log, which is why the constructor makes it verbose.
 */
using Core.Animation;
using Engine.Animation;
using Engine.Animation.Clips;
using Engine.Animation.States;

namespace Core.Tests.Animation;

public sealed class ClipControllerTests : IDisposable
{
    private readonly TestHost host = TestHost.WithFramework();
    private readonly Animator animator;
    private readonly Transform arm;
    /// <summary>
    /// The angles 30, 60 and 90 differ from each other and from the states' 0 and -90, so a
    /// full-weight pose names its clip.
    /// </summary>
    private readonly AnimationClip[] clips = [Clip("Wave", 30), Clip("Stretch", 60), Clip("Shrug", 90)];

    public ClipControllerTests()
    {
        // The controller tells of its switches only in a verbose log.
        Settings.Get<DeveloperSettings>().globalDebugLevelOverride = DebugLevel.Verbose;
        var controller = new AnimationController
        {
            States = [new("Rest", Clip("Rest", 0)), new("Bow", Clip("Bow", -90)) { Trigger = "Bow" }],
        };
        var figure = host.Add(
            new SceneObject("Figure").With(new SceneObject("Arm"), new Animator { controller = controller })
        );
        (animator, arm) = (figure.Require<Animator>(), figure.Transform.Children[0]);
    }

    /// <summary>
    /// Measured as a signed difference, so that Bow reads as -90 and not as 270.
    /// </summary>
    private float ArmAngle => Scalar.DeltaAngle(0, arm.LocalEuler.Y);

    public void Dispose() => host.Dispose();

    [Fact]
    public void TheClipsBlendInOverTheStatesAndAnOppositeSwitchTakesOverWhereTheFirstStands()
    {
        var controller = CustomAnimationClipBehaviour.CreateClipController(animator, clips, out _);
        host.Step();
        Assert.Equal(0, ArmAngle, 0.1f);

        // Half of the 0.5 seconds brings the weight to about 0.5 and the arm to about 30 * 0.5 =
        // 15 degrees.
        controller.SwitchToClips(0.5f);
        host.Run(0.25f);
        var halfway = controller.ClipMixerWeight;
        Assert.InRange(halfway, 0.4f, 0.6f);
        Assert.Equal(30 * halfway, ArmAngle, 0.5f);
        // Starts from the weight reached so far: at 2 a second, 0.1 seconds takes off 0.2, from
        // about 0.5 to 0.3.
        controller.SwitchToAnimator(0.5f);
        host.Run(0.1f);
        Assert.InRange(controller.ClipMixerWeight, halfway - 0.25f, halfway - 0.15f);
        host.Run(0.5f);
        Assert.Equal((0, 0), (controller.ClipMixerWeight, controller.NextMixerIndex));
        Assert.True(host.HasLogged("Switched Animator"));
        // The first switch was replaced before it finished, so only the switch back may report its
        // end.
        Assert.False(host.HasLogged("Switched Clips"));

        // A second switch the same way takes over too, rather than doubling the speed.
        controller.SwitchToClips(0.5f);
        // Were both switches running, the weight would be at 1 after 0.25 seconds instead of near
        // 0.5.
        controller.SwitchToClips(0.5f);
        host.Run(0.25f);
        Assert.InRange(controller.ClipMixerWeight, 0.4f, 0.6f);
    }

    [Fact]
    public void StepsWrapRoundTheListAndAnImmediateChangeShowsOnlyTheNewClip()
    {
        var controller = CustomAnimationClipBehaviour.CreateClipController(animator, clips, out _);
        // At full weight the states add nothing, so the arm shows the active clip alone.
        controller.SetClipMixerWeight(1);

        // A step back from index 0 wraps to 2, and the step forward from there wraps to 0. One
        // frame is enough because these changes do not blend.
        controller.PreviousClip();
        host.Step();
        Assert.Equal((2, 90f), (controller.ActiveClipIndex, ArmAngle), new Near());
        controller.NextClip();
        host.Step();
        Assert.Equal((0, 30f), (controller.ActiveClipIndex, ArmAngle), new Near());
        Assert.True(host.HasLogged("Switching to Clip: Wave"));
    }

    [Fact]
    public void OutsideAVerboseLogTheSwitchesGoUnlogged()
    {
        // Lowers the verbose level that the constructor has set.
        Settings.Get<DeveloperSettings>().globalDebugLevelOverride = DebugLevel.Info;
        var controller = CustomAnimationClipBehaviour.CreateClipController(animator, clips, out _);
        controller.SwitchToClips(0);
        controller.NextClip();
        host.Run(0.2f);
        Assert.False(host.HasLogged("Switched Clips"));
        Assert.False(host.HasLogged("Switching to Clip"));
    }

    [Fact]
    public void ATransitionCallsBackOnceTheWeightIsWithinItsToleranceOfTheTarget()
    {
        var controller = CustomAnimationClipBehaviour.CreateClipController(animator, clips, out _);
        controller.SetClipMixerWeight(1);
        var completions = 0;

        // At 0.7 a second, a 60 fps step stops short of 1 by less than the tolerance, and never reaches it.
        Assert.True(controller.TransitionToClipName("Stretch", 1 / 0.7f, () => completions++));
        // An unknown name starts nothing, so its callback must not add to the count.
        Assert.False(controller.TransitionToClipName("Yawn", 1, () => completions++));
        host.Run(2);

        Assert.Equal(1, completions);
        Assert.InRange(controller.ClipWeight(1), 0.99f, 1);
        Assert.InRange(controller.ClipWeight(0), 0, 0.01f);
        // A transition by name moves the weights but leaves the active index where it was.
        Assert.Equal(0, controller.ActiveClipIndex);
    }

    [Fact]
    public void TheActiveClipLoopsWhileItPlays()
    {
        var controller = CustomAnimationClipBehaviour.CreateClipController(animator, clips, out _);
        controller.SetClipMixerWeight(1);

        // The clip is two seconds long, so after 2.5 seconds its time has wrapped to about 0.5.
        host.Run(2.5f);

        Assert.InRange(controller.Clips[0].Time, 0.4, 0.6);
    }

    [Fact]
    public void InitWithKeepsTheListItHadWhenTheNewOneStartsWithAGapAndDropsLaterGaps()
    {
        var behaviour = animator.SceneObject.Add(new CustomAnimationClipBehaviour());
        behaviour.InitWith([clips[0], null, clips[2]]);
        Assert.True(host.HasLogged($"null entries were removed from {typeof(AnimationClip).FullName} list"));
        // Kept to show below that the second call replaces the graph even though it keeps the
        // clips.
        var first = behaviour.Graph;

        // A null in first place rejects the whole list, so the two clips of the first call stay.
        behaviour.InitWith([null, clips[1]]);

        Assert.Equal([clips[0], clips[2]], behaviour.animationClips);
        Assert.False(first!.IsValid);
        Assert.Equal(2, behaviour.Controller!.Clips.Count);
        behaviour.Controller.SwitchToClips(0);
        // Disabling must take the weight from 1 back to 0, which hands the pose to the animator's
        // states.
        behaviour.IsEnabled = false;
        Assert.Equal(0, behaviour.Controller.ClipMixerWeight);
    }

    [Fact]
    public void AClipPlayedTwiceEndsWithTheResetTriggerAndOneCallback()
    {
        var completions = 0;
        // A play count of 0 is refused with an exception rather than treated as nothing to do.
        Assert.Throws<ArgumentException>(() =>
            PlayablesUtility.PlayClipOnAnimator(animator, clips[0], 0, null, "Bow")
        );

        // Two plays of two seconds end at 4. At 3.5 the second play still holds 60 degrees and
        // nothing has been called; at 4.5 the callback has come once.
        PlayablesUtility.PlayClipOnAnimator(animator, clips[1], 2, () => completions++, "Bow");
        host.Run(3.5f);
        Assert.Equal((0, 60f), (completions, ArmAngle), new Near());
        host.Run(1);

        Assert.Equal(1, completions);
        Assert.True(host.HasLogged("Replaying clip: Stretch"));
        // Leaves the animator time to follow the trigger into the Bow state.
        host.Run(0.5f);
        Assert.Equal("Bow", animator.CurrentState?.Name);
    }

    [Fact]
    public void ACancelledRepetitionEndsAtOnceOrAfterTheCurrentPlay()
    {
        var (instant, gentle) = (0, 0);
        // A count of -1 repeats until cancelled, so after five seconds the clip is in the middle
        // of its third play.
        var cancelInstant = PlayablesUtility.PlayClipOnAnimator(
            animator,
            clips[0],
            -1,
            () => instant++,
            "Bow"
        );
        host.Run(5);
        cancelInstant(true);
        host.Step(2);
        Assert.Equal(1, instant);

        var cancelGently = PlayablesUtility.PlayClipOnAnimator(animator, clips[0], -1, () => gentle++, "Bow");
        host.Run(0.5f);
        // Passing false lets the current play finish: cancelled at 0.5, it is still running at 1.5
        // and has ended at 2.5.
        cancelGently(false);
        host.Run(1);
        Assert.Equal(0, gentle);
        host.Run(1);
        Assert.Equal(1, gentle);
        // Cancelling after the end must not call back a second time.
        cancelGently(true);
        host.Step(2);
        Assert.Equal((1, 1), (instant, gentle));
    }

    [Fact]
    public void BlendsTakeTheAnimatorOverAndHandItBack()
    {
        host.Step();
        PlayablesUtility.BlendToClip(animator, clips[2], 0.5f);
        host.Run(0.25f);
        // Halfway through the blend the arm is near 90 * 0.5 = 45 degrees.
        Assert.InRange(ArmAngle, 30, 60);
        host.Run(0.4f);
        Assert.True(host.HasLogged("Blending Complete"));
        // This blend gives way once it is complete, so the arm is back at Rest's 0. BlendToClip2
        // below holds its clip instead.
        Assert.Equal(0, ArmAngle, 0.1f);

        PlayablesUtility.BlendToClip2(animator, clips[1], 0.5f);
        host.Run(1);
        Assert.Equal(60, ArmAngle, 0.5f);
        // Restarted at two, four and six seconds, and let go at the third.
        host.Run(4.5f);
        Assert.Equal(60, ArmAngle, 0.5f);
        // The checks fall at 5.5 and 6.5 seconds, on either side of the release at 6.
        host.Run(1);
        Assert.Equal(0, ArmAngle, 0.1f);
        Assert.True(host.HasLogged("Replaying clip: Stretch"));
    }

    [Fact]
    public void AShortBlendEndsOnTheClipWithoutOvershootingIt()
    {
        host.Step();
        // Four tenths of the blend a frame: its third step takes the blend to 1.2.
        PlayablesUtility.BlendToClip2(animator, clips[1], 2.5f * TestHost.FrameSeconds);
        host.Step(8);
        // A blend of 1.2 that was not limited to 1 would carry the arm to 60 * 1.2 = 72 degrees.
        Assert.Equal(60, ArmAngle, 0.1f);
    }

    /// <summary>
    /// A single rotation key keeps the pose constant, so the angle does not depend on the time
    /// within the clip. The track finds its bone by the name "Arm".
    /// </summary>
    private static AnimationClip Clip(string name, float angle) =>
        new()
        {
            Name = name,
            Length = 2,
            Tracks = [new BoneTrack("Arm") { Rotations = [Quaternion.FromEuler(0, angle, 0)] }],
        };

    /// <summary>
    /// Compares the whole number exactly and the angle to within half a degree, so a test can check
    /// both in one assertion.
    /// </summary>
    private sealed class Near : IEqualityComparer<(int, float)>
    {
        public bool Equals((int, float) x, (int, float) y) =>
            x.Item1 == y.Item1 && MathF.Abs(x.Item2 - y.Item2) < 0.5f;

        /// <summary>
        /// Pairs that count as equal must share a hash code, and with a tolerance only a constant
        /// can promise that.
        /// </summary>
        public int GetHashCode((int, float) obj) => 0;
    }
}
