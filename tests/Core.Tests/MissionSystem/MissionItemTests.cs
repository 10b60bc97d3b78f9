/*
 * Checks what a MissionItem does in the scene as objectives naming it start and end: whether it is
 * visible, has a marker and can be clicked. Items are placed with the Item helper, a mission is
 * spawned through the shared fixture, and markers are read from the pool of the
 * ObjectiveWorldMarkerFactory singleton.
 */
using System.Linq;
using Core.Interaction;
using Core.MissionSystem;
using static Core.MissionSystem.MissionObjective.ObjectiveStatus;

namespace Core.Tests.MissionSystem;

public sealed class MissionItemTests : IDisposable
{
    private readonly MissionFixture world = new();

    public void Dispose() => world.Dispose();

    private TestHost Host => world.Host;

    [Fact]
    public void AnItemIsShownMarkedAndClickableOnlyWhileItsObjectiveRuns()
    {
        var kit = Item("Kit", new Vector3(2, 1, 0), hideOnAwake: true);
        Host.Step();
        Assert.False(kit.SceneObject.IsActive);

        var mission = world.Spawn("Find\n    must interactwith $Kit");
        Host.Step();
        Assert.True(kit.SceneObject.IsActive);
        var marker = Assert.Single(ShownMarkers());
        // The marker starts half a unit above the item, at 1 + 0.5 = 1.5, and after two seconds
        // its bob has lifted it by another 0.25.
        Assert.True(Near(marker, new Vector3(2, 1.5f, 0)));
        Host.Run(2);
        Assert.True(Near(marker, new Vector3(2, 1.75f, 0)));

        world.Player.Teleport(kit.Transform.Position + Vector3.Forward * 2);
        kit.Require<Trigger>().HandleOnClickOrTap(null);
        Assert.Equal(Success, Assert.IsType<InteractWithObjective>(mission.Phases[0].Objectives[0]).Status);
        Host.Step();
        Assert.Empty(ShownMarkers());
        // Finishing the objective takes the Reaction off the item but does not hide the item
        // again.
        Assert.Null(kit.Get<Reaction>());
        Assert.True(kit.SceneObject.IsActive);
    }

    [Fact]
    public void EveryMarkerOfANameGoesWhenItsItemsAreDone()
    {
        Item("Cup", new Vector3(0, 1, 0));
        Item("Cup", new Vector3(1, 1, 0), alternate: new Vector3(0, 0.1f, 0));
        Host.Step();

        var mission = world.Spawn("Cups\n    must interactwith 2 $Cup");
        Host.Step();
        // The alternate location is a world position and not an offset: the second cup stands at x
        // = 1, yet its marker is at x = 0 and height 0.1 + 0.5 = 0.6.
        Assert.Contains(ShownMarkers(), marker => Near(marker, new Vector3(0, 0.6f, 0)));
        Assert.Equal(2, ShownMarkers().Count);

        world.Agent.RemoveMissions();
        // There is no step in between, so removing the missions must hide both markers
        // immediately.
        Assert.Empty(ShownMarkers());
        Assert.Equal(Failed, mission.Phases[0].Live.Single().Status);
    }

    private MissionItem Item(
        string name,
        Vector3 position,
        bool hideOnAwake = false,
        Vector3 alternate = default
    )
    {
        var holder = new SceneObject(name, new Transform { LocalPosition = position });
        // The fields are set before the holder enters the host, so that hideOnAwake is already in
        // place when the item wakes.
        var item = holder.Add(
            new MissionItem
            {
                itemName = name,
                hideOnAwake = hideOnAwake,
                showArrow = true,
                alternateArrowLocation = alternate,
            }
        );
        Host.Add(holder);
        return item;
    }

    // The bob begins in the frame's tween pass, so a marker has risen a little by the time it is seen.
    private static bool Near(ObjectiveWorldMarker marker, Vector3 position) =>
        Vector3.Distance(marker.Transform.Position, position) < 0.01f;

    /// <summary>
    /// The pool also keeps markers that are not in use, so only active ones count as shown.
    /// </summary>
    private static List<ObjectiveWorldMarker> ShownMarkers() =>
        [.. ObjectiveWorldMarkerFactory.Instance.Pool.Where(marker => marker.SceneObject.IsActive)];
}
