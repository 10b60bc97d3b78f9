/*
 * Builds playable graphs whose output drives an animator in place of its own states, and reads the
 * blended pose from the angle of one arm. As in a chain, clips feed mixers or script nodes, the
 * last node feeds an output, and Play sets the graph going; the host's frames then move it. When a
 * graph stops or is destroyed, the arm goes back to the animator's own state, Rest at 0 degrees
 * unless Bow was triggered. The comparers at the end let a tuple be checked with a tolerance in
 * its number.
 */
using Engine.Animation;
using Engine.Animation.Clips;
using Engine.Animation.Graphs;
using Engine.Animation.States;

namespace Engine.Tests.Animation;

public sealed class PlayableGraphTests : IDisposable
{
    private readonly TestHost host = new();
    private readonly Animator animator;
    private readonly Transform arm;

    public PlayableGraphTests()
    {
        var controller = new AnimationController
        {
            States =
            [
                new("Rest", Clip("Rest", 0, loops: true)),
                new("Bow", Clip("Bow", -90)) { Trigger = "Bow" },
            ],
        };
        var figure = host.Add(
            new SceneObject("Figure").With(new SceneObject("Arm"), new Animator { controller = controller })
        );
        (animator, arm) = (figure.Require<Animator>(), figure.Transform.Children[0]);
    }

    private float ArmAngle => Scalar.DeltaAngle(0, arm.LocalEuler.Y);

    public void Dispose() => host.Dispose();

    [Fact]
    public void AClipNodeKeepsItsOwnTimeAndRaisesItsDoneFlagAtItsDuration()
    {
        var graph = new PlayableGraph();
        var clip = graph.CreateClip(Clip("Wave", 80));
        graph.CreateAnimationOutput("Animation", animator).SetSource(clip);
        graph.Play();

        host.Run(1);
        Assert.Equal((1, false), (clip.Time, clip.IsDone), new TimeComparer());
        Assert.Equal(80, ArmAngle, 0.1f);
        // Brings the clip to 2.1 s, past its length of 2 s. The flag is not final: setting the
        // time back clears it with the next frame.
        host.Run(1.1f);
        Assert.True(clip.IsDone);
        clip.Time = 0;
        host.Step();
        Assert.False(clip.IsDone);

        graph.Stop();
        // A stopped graph no longer moves its clips, and the arm returns to 0 because Rest is in
        // charge again.
        var frozen = clip.Time;
        host.Run(0.5f);
        Assert.Equal(frozen, clip.Time);
        Assert.Equal(0, ArmAngle, 0.1f);
    }

    [Theory]
    [InlineData(false, 0.5f, 0.25f, 30)]
    [InlineData(true, 0.5f, 0.25f, 40)]
    [InlineData(false, 1, 0, 60)]
    public void AMixerSharesOutItsWeightOrPassesItOn(bool normalizes, float first, float second, float angle)
    {
        var graph = new PlayableGraph();
        var mixer = graph.CreateMixer(2, normalizes);
        mixer.ConnectInput(0, graph.CreateClip(Clip("Sixty", 60, loops: true)), first);
        mixer.ConnectInput(1, graph.CreateClip(Clip("Zero", 0, loops: true)), second);
        graph.CreateAnimationOutput("Animation", animator).SetSource(mixer);
        graph.Play();

        host.Step();

        Assert.Equal(angle, ArmAngle, 0.5f);
    }

    [Fact]
    public void TheStateMachineNodePlaysTheAnimatorsOwnStatesAndHandsThemBack()
    {
        var graph = new PlayableGraph();
        var mixer = graph.CreateMixer(2);
        mixer.ConnectInput(0, graph.CreateStateMachine(animator), 0.5f);
        mixer.ConnectInput(1, graph.CreateClip(Clip("Sixty", 60, loops: true)), 0.5f);
        graph.CreateAnimationOutput("Animation", animator).SetSource(mixer);
        graph.Play();

        animator.Parameters.SetTrigger("Bow");
        host.Run(0.5f);
        // Half a second is enough for the fade to Bow to end, so the mix is -90 * 0.5 + 60 * 0.5 =
        // -15.
        Assert.Equal(("Bow", -15f), (animator.CurrentState?.Name, ArmAngle), new AngleComparer());

        graph.Destroy();
        host.Step();
        Assert.False(graph.IsValid);
        // The states moved on while the graph played them: the animator carries on in Bow and does
        // not start again from Rest.
        Assert.Equal(-90, ArmAngle, 0.5f);
    }

    [Fact]
    public void ACustomNodeHearsEachFrameBeforeTheGraphMovesAndItsEnd()
    {
        var graph = new PlayableGraph { TimeMode = GraphTimeMode.UnscaledGameTime };
        var behaviour = new Recorder();
        var node = graph.CreateScript(behaviour);
        var clip = graph.CreateClip(Clip("Sixty", 60));
        node.ConnectInput(0, clip, 1);
        graph.CreateAnimationOutput("Animation", animator).SetSource(node);
        graph.Play();
        // Stops game time. Only the unscaled time mode lets the graph move in the frames that
        // follow.
        Clock.Scale = 0;

        host.Step(3);
        graph.Destroy();

        // The clip's time as seen in each of three frames. It starts at 0 because the node is
        // called before its input moves on.
        Assert.Equal([0, 1, 2], behaviour.ClipFrames);
        Assert.True(behaviour.HeardEnd);
        // No frame has run since the graph was destroyed, so the arm still has the pose of the
        // last one.
        Assert.Equal(60, ArmAngle, 0.1f);
    }

    [Fact]
    public void TheLatestPlayingGraphDrivesTheAnimator()
    {
        // The elements are made from left to right, so the graph called newer is the last to play
        // and wins. Stopping it hands the arm to the older one, and destroying that hands it to
        // Rest.
        var (older, newer) = (
            Playing(Clip("Ten", 10, loops: true)),
            Playing(Clip("Twenty", 20, loops: true))
        );
        host.Step();
        Assert.Equal(20, ArmAngle, 0.1f);

        newer.Stop();
        host.Step();
        Assert.Equal(10, ArmAngle, 0.1f);
        older.Destroy();
        host.Step();
        Assert.Equal(0, ArmAngle, 0.1f);

        PlayableGraph Playing(AnimationClip clip)
        {
            var graph = new PlayableGraph();
            graph.CreateAnimationOutput("Animation", animator).SetSource(graph.CreateClip(clip));
            graph.Play();
            return graph;
        }
    }

    private static AnimationClip Clip(string name, float angle, bool loops = false) =>
        new()
        {
            Name = name,
            Length = 2,
            Loops = loops,
            Tracks = [new BoneTrack("Arm") { Rotations = [Quaternion.FromEuler(0, angle, 0)] }],
        };

    private sealed class Recorder : PlayableBehaviour
    {
        public List<int> ClipFrames { get; } = [];
        public bool HeardEnd { get; private set; }

        /// <summary>
        /// Turns the time of the first input into whole frames at 60 a second. An input must be
        /// connected at 0 before the graph plays.
        /// </summary>
        public override void PrepareFrame(Playable owner, FrameData info) =>
            ClipFrames.Add((int)MathF.Round((float)owner.GetInput(0)!.Time * 60));

        public override void OnPlayableDestroy(Playable owner) => HeardEnd = true;
    }

    private sealed class TimeComparer : IEqualityComparer<(double, bool)>
    {
        public bool Equals((double, bool) x, (double, bool) y) =>
            Math.Abs(x.Item1 - y.Item1) < 0.02 && x.Item2 == y.Item2;

        /// <summary>
        /// Values within the tolerance count as equal and so must share a hash code; a constant is
        /// the simple way to keep that rule.
        /// </summary>
        public int GetHashCode((double, bool) obj) => 0;
    }

    private sealed class AngleComparer : IEqualityComparer<(string?, float)>
    {
        public bool Equals((string?, float) x, (string?, float) y) =>
            x.Item1 == y.Item1 && MathF.Abs(x.Item2 - y.Item2) < 1;

        public int GetHashCode((string?, float) obj) => 0;
    }
}
