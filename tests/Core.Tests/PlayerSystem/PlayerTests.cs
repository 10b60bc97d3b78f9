/*
 * Walks a player through a scene that a test host steps, and checks when the promises of a walk
 * and an approach resolve and where the player ends. A further test reads the player's tags
 * through the dialog functions and listens for its property changes on the event bus. The
 * constructor puts the player into the host with a camera, an agent and its controller before a
 * test body runs.
 */
using Core.DialogModule;
using Core.Events;
using Core.Navigation;
using Core.PlayerSystem;
using Engine.Navigation;
using Engine.Promises;
using Engine.Rendering;

namespace Core.Tests.PlayerSystem;

public sealed class PlayerTests : IDisposable
{
    private readonly TestHost host = TestHost.WithFramework();
    private readonly Player player = new();
    /// <summary>
    /// Turned by 180 degrees, the goal faces -Z, so a Forward.Z of -1 proves the closing turn.
    /// </summary>
    private readonly SceneObject goal = SceneObject.Create(
        "Goal",
        new Transform { LocalPosition = new(6, 0, 0), LocalEuler = new(0, 180, 0) }
    );

    public PlayerTests() =>
        host.Add(
            new SceneObject("Player") { Tag = Camera.MainTag }.With(
                player,
                new Camera(),
                new NavigationAgent(),
                new NavAgentController()
            )
        );

    public void Dispose() => host.Dispose();

    [Fact]
    public void AWalkResolvesOnlyAfterItsClosingTurn()
    {
        var walk = player.WalkTo(goal.Transform, orientOnReachTarget: true);
        host.RunUntil(() => !player.IsNavigating());
        Assert.True(walk.IsPending);

        host.Await(walk);
        Assert.Equal(6, player.Transform.Position.X, 0.01f);
        Assert.Equal(-1, player.Transform.Forward.Z, 0.01f);
    }

    [Theory]
    [InlineData(false, PromiseState.Resolved)]
    [InlineData(true, PromiseState.Pending)]
    public void AnApproachEndsShortOfTheObjectUnlessItIsStopped(bool stops, PromiseState expected)
    {
        var approach = player.WalkToObject(goal);
        host.Run(1.3f);
        player.SetMovementAllowed(false, stops);
        host.Run(5);

        Assert.Equal(expected, approach.State);
        // Without a stop the player goes on to x = 4, two short of the goal at 6; stopped, it
        // stays near 0.4 and the promise stays pending.
        Assert.Equal(stops ? 0.4f : 4, player.Transform.Position.X, 0.2f);
        Assert.Equal(1, player.Transform.Forward.X, 0.01f);
    }

    [Fact]
    public void DialogsSeeTheTagsAndTheBusHearsWholeNumbersOnly()
    {
        List<object> heard = [];
        EventBus.Subscribe<Player.PropertyChangedEvent>(change =>
            heard.Add(change.PropertyModifiedEventArgs.Value)
        );
        player.Tags.Add("regular");
        player.Properties.SetProperty("Tips", 2);
        player.Properties.ModifyProperty("Tips", 0.5f);
        player.Properties.ModifyProperty("Tips", 1);

        // Of the three changes the last alone is heard, as the integer 3.
        Assert.Equal([3], heard);
        Assert.True(Requirement.Functions.Default.GetFunction("playertag")("regular"));
        Assert.False(Requirement.Functions.Default.GetFunction("playertagneq")("regular"));
        player.DestroyNow();
        Assert.False(Requirement.Functions.Default.GetFunction("playertag")("regular"));
    }
}
