/*
 * Tests how a stack of prioritised camera contexts decides which virtual camera is live, and how
 * dialogs and points of interest push their own views onto it. The constructor sets up a main
 * camera with a brain and a camera manager. Context makes a named context around a virtual camera
 * at a given x, and pushing it lets it compete. Steps of the host let the brain pick up the change
 * and blend, so tests read its live camera and position afterwards.
 */
using Core.CameraSystems;
using Core.Characters;
using Core.DialogModule;
using Core.Events;
using Core.PlayerSystem;
using Engine.Cameras;
using Engine.Rendering;

namespace Core.Tests.CameraSystems;

public sealed class CameraContextTests : IDisposable
{
    private readonly TestHost host = TestHost.WithFramework();
    private readonly CameraBrain brain = new();

    public CameraContextTests()
    {
        host.Add(new SceneObject("Camera") { Tag = Camera.MainTag }.With(new Camera(), brain));
        host.Add(new VirtualCameraManager());
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void TheViewBlendsToTheHighestPriorityAndAnEqualOneWaitsBelow()
    {
        var (low, equal, high) = (
            Context("Low", 10, x: 0),
            Context("Equal", 10, x: 5),
            Context("High", 20, x: 10)
        );
        low.PushSelf();
        // Equal has the same priority as Low but came later, so Low stays live.
        equal.PushSelf();
        host.Step();
        Assert.Equal("Low", brain.LiveCamera?.ObjectName);

        high.PushSelf();
        // The blend from x 0 to x 10 takes about a second: near 5 after half of it, and exactly at
        // 10 once 1.1 seconds have passed.
        host.Run(0.5f);
        Assert.InRange(brain.Transform.Position.X, 4, 6);
        host.Run(0.6f);
        Assert.Equal(10, brain.Transform.Position.X);

        // Moving to the top raises the priority to 120, past High's 20. The reset puts it back to
        // 10 and below Low, so popping all above it yields High and then Low.
        equal.PushToTop();
        Assert.Equal((120, "Equal"), (equal.Priority, brain.LiveCamera?.ObjectName));
        equal.ResetPriority();
        Assert.Equal([high, low], VirtualCameraContext.PopAllAbove(equal));
        Assert.Same(equal, VirtualCameraContext.Pop());
        // The default context is what remains when the others are popped.
        Assert.Same(VirtualCameraContext.Default, VirtualCameraContext.Pop());
    }

    [Fact]
    public void DestroyingActivatesNothingAndASceneTakesItsContextsAlong()
    {
        var (below, top) = (Context("Below", 1), Context("Top", 2));
        below.PushSelf();
        top.PushSelf();

        top.Destroy();
        // Below is still on the stack but is not made live by the removal of Top.
        Assert.Null(brain.LiveCamera);
        Assert.Throws<ArgumentOutOfRangeException>(top.PushSelf);

        Stage.Load(0);
        host.Step();
        Assert.Equal([VirtualCameraContext.Default], VirtualCameraContext.All);
    }

    /// <summary>
    /// Zero is the lowest priority allowed. The last row shows that names are compared without
    /// regard to case, since it collides with the existing Default.
    /// </summary>
    [Theory]
    [InlineData(" ", 1, "cannot be empty")]
    [InlineData("Low", -1, "greater than -1")]
    [InlineData("Default", 1, "is reserved")]
    [InlineData("default", 1, "already exists")]
    public void ABadContextIsRefused(string name, int priority, string reason) =>
        Assert.Contains(
            reason,
            Assert.ThrowsAny<ArgumentException>(() => VirtualCameraContext.Create(name, priority)).Message
        );

    /// <summary>
    /// Eyes holds priority 100. At 200 the dialog camera wins and ends at z 4, one unit short of
    /// the speaker at z 5; at 20 the view stays on Eyes at z 0.
    /// </summary>
    [Theory]
    [InlineData(200, "DialogueVCam", 4)]
    [InlineData(20, "Eyes", 0)]
    public void ADialogClosesInOnTheSpeakerWhenItOutranksTheView(int priority, string shown, float depth)
    {
        Context("Eyes", 100).PushSelf();
        host.Add(new DialogueCameraManager { cameraPriority = priority });
        var speaker = host.Add(
                new SceneObject("Guest", At(0, 5)).With(new SceneObject("Head"), new Character())
            )
            .Require<Character>();
        host.Step();

        EventBus.Publish(new DialogEvent.Start(null, speaker, [speaker]));
        // Slightly more than a second, so that the blend has finished before the depth is read.
        host.Run(1.1f);
        Assert.Equal(shown, brain.LiveCamera?.ObjectName);
        Assert.Equal(depth, brain.Transform.Position.Z, 0.01f);

        EventBus.Publish(new DialogEvent.End(null, speaker, [speaker]));
        Assert.Equal("Eyes", brain.LiveCamera?.ObjectName);
    }

    [Fact]
    public void APointOfInterestShowsOnlyInsideItsFarRadius()
    {
        var (sight, eyes) = (View("Sight", 0), View("Eyes", 3));
        VirtualCameraContext.Create("Eyes", 100, eyes).PushSelf();
        host.Add(new PointOfInterest { virtualCamera = sight, playerVirtualCamera = eyes });

        // The distance is measured to Sight at x 0. At exactly 3 the point is out of range, at 2.9
        // it shows, and going back to 3 withdraws it.
        foreach (var (x, shown) in new[] { (3, eyes), (2.9f, sight), (3, eyes) })
        {
            eyes.Transform.Position = Vector3.Right * x;
            host.Step();
            Assert.Same(shown, brain.LiveCamera);
        }

        eyes.Transform.Position = Vector3.Right * 2;
        host.Step();
        // A frame change clears the stack while the player stays near.
        VirtualCameraContext.ClearStack();
        // The point has to push its context again although the player never left the radius.
        host.Step();
        Assert.Same(sight, brain.LiveCamera);
    }

    private static Transform At(float x, float z) => new() { LocalPosition = new(x, 0, z) };

    /// <summary>
    /// Starts disabled, so a view does not become live merely by existing.
    /// </summary>
    private static VirtualCamera View(string name, float x) =>
        SceneObject.Create(name, At(x, 0)).Add(new VirtualCamera { IsEnabled = false });

    private static VirtualCameraContext Context(string name, int priority, float x = 0) =>
        VirtualCameraContext.Create(name, priority, View(name, x));
}
