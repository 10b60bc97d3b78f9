/*
 * Checks how a storyboard collects its frames, changes between them and plays sub-states. Frame
 * builds an object with a Recorder, and Open puts such objects under a storyboard and steps once,
 * after which the first one is the current frame. The recorders write entries, exits and
 * sub-states into the shared list steps, which therefore starts with the entry of the start frame.
 */
using System.Linq;
using Core.StoryboardModule;

namespace Core.Tests.StoryboardModule;

public sealed class StoryboardTests : IDisposable
{
    private readonly TestHost host = TestHost.WithFramework();
    private readonly List<string> steps = [];

    public void Dispose() => host.Dispose();

    [Fact]
    public void AChangeExitsTheCurrentFrameFirstEvenFromInsideAnEntry()
    {
        var (start, passage, end) = (Frame("start"), Frame("passage"), Frame("end"));
        // Makes passage move on to end from inside its own entry, while the first change is still
        // in progress.
        passage.Entered = end.StartMe;
        var storyboard = Open(false, start.SceneObject, passage.SceneObject, end.SceneObject);

        storyboard.ChangeFrame("passage");

        // Even the nested change leaves passage before it enters end, so two frames are not
        // entered at once. Passage then counts as the previous frame, although it was current only
        // briefly.
        Assert.Equal(["+start", "-start", "+passage", "-passage", "+end"], steps);
        Assert.Equal((passage, end), (storyboard.PreviousFrame, storyboard.CurrentFrame));
        Assert.Equal([false, false, true], storyboard.AllFrames.Select(frame => frame.IsActive));
    }

    [Fact]
    public void ANameFindsItsFirstFrameAndAnUnknownOneChangesNothing()
    {
        var (start, first) = (Frame("start"), Frame("twin"));
        var storyboard = Open(false, start.SceneObject, first.SceneObject, Frame("twin").SceneObject);
        host.ExpectError("Frame not found: 'Twin'");

        // Names are case-sensitive: this one is reported and leaves start current, whereas the
        // exact name below selects the first of the two twins.
        storyboard.ChangeFrame("Twin");
        Assert.Same(start, storyboard.CurrentFrame);
        storyboard.ChangeFrame("twin");
        Assert.Same(first, storyboard.CurrentFrame);
        Assert.True(host.HasLogged("Frame name duplicate: twin", LogKind.Warning));
    }

    /// <summary>
    /// Direct children count even when inactive, but the nested frame is missed. Including
    /// sub-children reaches the nested one and leaves out the inactive one.
    /// </summary>
    [Theory]
    [InlineData(false, "start,inactive")]
    [InlineData(true, "start,deep")]
    public void FramesAreCollectedFromChildrenOrFromActiveDescendants(bool includeSubChildren, string found)
    {
        var inactive = Frame("inactive").SceneObject;
        inactive.SetActive(false);
        var storyboard = Open(
            includeSubChildren,
            Frame("start").SceneObject,
            inactive,
            new SceneObject("group").With(Frame("deep").SceneObject)
        );

        Assert.Equal(found.Split(','), storyboard.AllFrames.Select(frame => frame.SceneObject.Name));
    }

    [Fact]
    public void ASubStateCanBePlayedAgainButAnEmptyOneCannot()
    {
        var storyboard = Open(false, Frame("start").SceneObject);
        host.ExpectError("NextSubState not set");

        storyboard.SetAndPlayNextSubstateOnCurrent("intro");
        // Playing does not use up the sub-state, so intro runs a second time.
        storyboard.PlayNextSubstateOnCurrent();
        // An empty name is reported and not played, and the current sub-state remains intro.
        storyboard.SetAndPlayNextSubstateOnCurrent("");

        Assert.Equal(["+start", "intro", "intro"], steps);
        Assert.Equal("intro", storyboard.CurrentFrame?.CurrentSubState);
    }

    private Recorder Frame(string name) => new SceneObject(name).Add(new Recorder(steps));

    /// <summary>
    /// The first child becomes the start frame and must carry a Recorder; the order of the children
    /// is the order in which frames are collected.
    /// </summary>
    private Storyboard Open(bool includeSubChildren, params SceneObject[] children)
    {
        var storyboard = new Storyboard
        {
            startFrame = children[0].Require<Recorder>(),
            includeSubChildren = includeSubChildren,
        };
        host.Add(new SceneObject("Storyboard").With([storyboard, .. children]));
        host.Step();
        return storyboard;
    }

    private sealed class Recorder(List<string> steps) : StoryboardFrame
    {
        public Action? Entered { get; set; }

        public override void Enter()
        {
            base.Enter();
            steps.Add($"+{SceneObject.Name}");
            // Runs after the entry is recorded, so a change made here shows up behind it in steps.
            Entered?.Invoke();
        }

        public override void Exit()
        {
            base.Exit();
            steps.Add($"-{SceneObject.Name}");
        }

        protected override void OnSubState(string subState) => steps.Add(subState);
    }
}
