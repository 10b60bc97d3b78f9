/*
 * Sends agents across a floor and checks where they go, how close they come to things, and that
 * they arrive. The constructor lays the floor and a navigation surface; tests add boxes
 * afterwards, so the surface has to take up later furniture. Setting Destination finds a path at
 * once, and the host's steps then walk the agent along it. Many tests sample distances inside the
 * RunUntil condition, because a close pass in between would not show in the final positions.
 */
using System.Linq;
using Engine.Navigation;
using Engine.Tests.Physics;

namespace Engine.Tests.Navigation;

public sealed class NavigationTests : IDisposable
{
    private readonly TestHost host = new();

    public NavigationTests()
    {
        host.Floor();
        host.Add(new NavigationSurface());
    }

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(0)]
    [InlineData(30)]
    public void An_agent_takes_a_short_smooth_way_round_furniture_and_arrives_exactly(float yaw)
    {
        var counter = host.Box(new(0, 0.5f, 0), new(4, 1, 1), yaw);
        var agent = AddAgent(new(0, 0, -3));

        agent.Destination = new Vector3(0, 1, 3);

        // The target was given 1 above the floor and is brought down onto it.
        Assert.Equal(new Vector3(0, 0, 3), agent.Destination);
        // The straight line is 6 long but runs through the counter, so the way round has to be
        // longer, though not by much.
        Assert.InRange(agent.RemainingDistance, 7, 8.3f);
        Assert.InRange(agent.PathCorners.Count, 3, 6);
        // Coming within 0.22 of the counter also ends the run. The agent is then short of its goal
        // and the next check fails.
        host.RunUntil(
            () => !agent.HasPath || counter.Shape.DistanceTo(agent.Transform.Position) < 0.22f,
            seconds: 8
        );
        Assert.Equal(agent.Destination, agent.Transform.Position);
        Assert.Equal((0, Vector3.Zero), (agent.RemainingDistance, agent.Velocity));
    }

    [Theory]
    [InlineData(1, 5, 1.6)] // behind the wall
    [InlineData(-1, -40, -8)] // off the floor
    public void An_unreachable_target_gives_the_nearest_reachable_point(float x, float z, float expectedZ)
    {
        // The wall's near face is at z = 1.9 and the nearest standing place about 0.3 before it,
        // which gives the expected 1.6.
        host.Box(new(0, 1, 2), new(20, 2, 0.2f));
        var agent = AddAgent(Vector3.Zero);

        agent.Destination = new Vector3(x, 0, z);

        Assert.True(
            Vector3.Distance(new(x, 0, expectedZ), agent.Destination) < 0.15f,
            $"{agent.Destination}"
        );
        host.RunUntil(() => !agent.HasPath);
    }

    [Fact]
    public void A_written_velocity_wins_for_one_frame_but_never_crosses_furniture()
    {
        host.Box(new(2, 1, 0), new(0.1f, 2, 20));
        var agent = AddAgent(Vector3.Zero);
        agent.Destination = new Vector3(0, 0, 5);

        // Fast enough to leap the thin wall in a single frame. The agent must instead stop 0.25
        // short of the face at x = 1.95.
        agent.Velocity = new Vector3(600, 0, 0);
        host.Step();
        Assert.Equal(1.7f, agent.Transform.Position.X, 0.02f);

        // Neither bad value may stick: the agent still has to reach the destination it was given
        // before them. The zero written afterwards holds it for one frame only.
        agent.Velocity = new Vector3(float.NaN);
        agent.Destination = new Vector3(float.NaN);
        agent.Velocity = Vector3.Zero;
        host.RunUntil(() => agent.Transform.Position == new Vector3(0, 0, 5));
    }

    [Fact]
    public void Stopping_keeps_the_path_and_disabling_drops_it()
    {
        var agent = AddAgent(Vector3.Zero);
        agent.stoppingDistance = 2;
        agent.Destination = new Vector3(0, 0, 6);
        agent.IsStopped = true;
        host.Run(1);
        Assert.Equal(Vector3.Zero, agent.Transform.Position);
        // A stopped agent stands still but goes on reporting the velocity it would like to have.
        Assert.True(agent.DesiredVelocity.Z > 1);

        agent.IsStopped = false;
        host.Run(6);
        // Six seconds at 1.4 would cover more than the whole 6 units, so it is the stopping
        // distance of 2 that ends the walk.
        Assert.InRange(agent.RemainingDistance, 1.95f, 2);

        agent.IsEnabled = false;
        agent.Transform.Position = new Vector3(-3, 0, 0);
        agent.IsEnabled = true;
        host.Run(1);
        // Moved while disabled, the agent must not set off for its old target; its destination
        // reads as the place where it stands.
        Assert.Equal((false, new Vector3(-3, 0, 0)), (agent.HasPath, agent.Destination));
    }

    /// <summary>
    /// With avoidance they keep at least 0.55 apart; without it they walk straight through each
    /// other.
    /// </summary>
    [Theory]
    [InlineData(true, 0.55f, 1f)]
    [InlineData(false, 0f, 0.1f)]
    public void Two_who_meet_head_on_pass_each_other_when_they_avoid(bool avoids, float least, float most)
    {
        var (north, south) = (AddAgent(new(0, 0, -3)), AddAgent(new(0, 0, 3)));
        north.avoidsOthers = south.avoidsOthers = avoids;
        (north.Destination, south.Destination) = (south.Transform.Position, north.Transform.Position);
        var closest = float.MaxValue;

        // Six units at 1.4 take about 4.3 seconds, so 7 leaves time for stepping aside.
        host.RunUntil(
            () =>
            {
                closest = MathF.Min(
                    closest,
                    Vector3.Distance(north.Transform.Position, south.Transform.Position)
                );
                return !north.HasPath && !south.HasPath;
            },
            seconds: 7
        );

        Assert.InRange(closest, least, most);
    }

    [Fact]
    public void Forty_get_through_one_door_from_both_sides_without_allocating()
    {
        // The walls end at x = -0.6 and 0.6, leaving a door 1.2 wide.
        host.Box(new(-4.6f, 1, 0), new(8, 2, 0.2f));
        host.Box(new(4.6f, 1, 0), new(8, 2, 0.2f));
        // Odd and even agents start on opposite sides, each side in two rows of ten: number 0 at
        // (-4.5, 0, -3) and number 39 at (4.5, 0, 4).
        var crowd = Enumerable
            .Range(0, 40)
            .Select(i => AddAgent(new(i / 2 % 10 - 4.5f, 0, (3 + i / 20) * (i % 2 * 2 - 1))))
            .ToList();
        // Each target is the start mirrored through the door, a place where someone from the other
        // side stands at first.
        crowd.ForEach(agent => agent.Destination = -agent.Transform.Position);
        // Two seconds of walking come first, so that only the steady state is measured and not the
        // setting up.
        host.Run(2);

        Assert.InRange(Allocations.During(() => host.Run(2)), 0, 2000);
        host.RunUntil(() => crowd.TrueForAll(agent => !agent.HasPath), seconds: 40);
    }

    [Fact]
    public void A_place_that_somebody_stands_on_is_reached_in_the_end()
    {
        var squatter = AddAgent(new(0, 0, 2));
        var agent = AddAgent(Vector3.Zero);
        // The exact spot never becomes free, so the path has to end without the agent standing on
        // it.
        agent.Destination = squatter.Transform.Position;

        host.RunUntil(() => !agent.HasPath, seconds: 10);
    }

    /// <summary>
    /// The gap must be kept even when the comer itself does not avoid others.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Nobody_ends_inside_one_who_stands_where_they_are_going(bool comerAvoids)
    {
        var stander = AddAgent(new(0, 0, 2));
        var comer = AddAgent(Vector3.Zero);
        comer.avoidsOthers = comerAvoids;
        comer.Destination = stander.Transform.Position;
        var closest = float.MaxValue;

        host.RunUntil(
            () =>
            {
                closest = MathF.Min(
                    closest,
                    Vector3.Distance(comer.Transform.Position, stander.Transform.Position)
                );
                return !comer.HasPath;
            },
            seconds: 10
        );
        // One more second shows that the distance holds after the path has ended.
        host.Run(1);

        Assert.InRange(closest, 0.5f, float.MaxValue);
        Assert.InRange(Vector3.Distance(comer.Transform.Position, stander.Transform.Position), 0.54f, 0.7f);
    }

    /// <summary>
    /// The agent is added first and placed afterwards, so it has to take its start from its
    /// transform when it is given a destination.
    /// </summary>
    private NavigationAgent AddAgent(Vector3 position)
    {
        var agent = host.Add(new NavigationAgent { speed = 1.4f });
        agent.Transform.Position = position;
        return agent;
    }
}
