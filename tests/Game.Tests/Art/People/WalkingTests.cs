/*
 * Lets the customers walk between random goals on a floor with two obstacles and checks that they
 * arrive in time and keep their distance. Walker gives the agent a goal, feeds the agent's wish to
 * the animator as angle and speed, and hands the movement of the clips back to the agent as
 * velocity.
 */
using System.Linq;
using Engine.Animation;
using Engine.Navigation;
using Engine.Physics;
using Game.Art.People;
using Game.Art.People.Motion;

namespace Game.Tests.Art.People;

public sealed class WalkingTests
{
    [Fact]
    public void Figures_carried_by_their_own_steps_reach_every_goal_and_keep_apart()
    {
        using var host = new TestHost();
        // The top of the floor lies at height 0 and reaches 4.5 each way, so goals within 4 stay
        // on it.
        host.Add(new BoxCollider { center = new(0, -0.1f, 0), size = new(9, 0.2f, 9) });
        host.Add(new BoxCollider { center = new(-1, 0.5f, 0), size = new(4, 1, 0.8f) });
        host.Add(new BoxCollider { center = new(2.5f, 0.5f, 1.5f), size = Vector3.One });
        host.Add(new NavigationSurface());
        var walkers = Cast
            .Customers.Select(persona => host.Add(Figure.Build(persona)).Add(new Walker()))
            .ToList();
        foreach (var (index, walker) in walkers.Index())
            walker.Transform.Position = new Vector3(index - 3.5f, 0, -3);

        var (frames, crowdedFrames) = (7200, 0);
        for (var frame = 0; frame < frames; frame++)
        {
            host.Step();
            if (
                walkers.Any(one =>
                    walkers.Any(other =>
                        one != other
                        && Vector3.Distance(one.Transform.Position, other.Transform.Position) < 0.4f
                    )
                )
            )
                crowdedFrames++;
        }

        // A trip still under way counts too, so a walker that gets stuck breaks the upper limit.
        // Crowding may last 72 of the 7200 frames.
        Assert.InRange(walkers.Max(walker => walker.LongestTrip), 5, 20);
        Assert.InRange(crowdedFrames, 0, frames / 100);
    }

    /// <summary>Steers as a customer is steered: the clips set the pace until the last few steps.</summary>
    private sealed class Walker : Component, IRootMotionHandler
    {
        private float angle;
        private float trip;

        public float LongestTrip { get; private set; }

        private NavigationAgent Agent =>
            field ??= SceneObject.Add(new NavigationAgent { speed = 6, stoppingDistance = 0.2f });

        private float ToGo => Vector3.Distance(Transform.Position, Agent.Destination);

        public void HandleRootMotion(Vector3 positionChange, Quaternion rotationChange)
        {
            // Distance over time gives the pace: 0.03 in 0.02 seconds is 1.5. Nearer than 0.4 the
            // velocity is left to the agent.
            if (ToGo >= 0.4f)
                Agent.Velocity = positionChange / Clock.Delta;
            Transform.Rotate(Vector3.Up * angle * Clock.Delta / 0.4f);
        }

        protected override void EachFrame()
        {
            trip += Clock.Delta;
            LongestTrip = MathF.Max(LongestTrip, trip);
            // Has to stay above the stopping distance of 0.2, or an agent that stopped there would
            // not get its next goal.
            if (ToGo <= 0.25f)
                (Agent.Destination, trip) = (new Vector3(Chance.Range(-4f, 4f), 0, Chance.Range(-4f, 4f)), 0);

            angle = Vector3.SignedAngle(Transform.Forward, Agent.DesiredVelocity, Vector3.Up);
            var parameters = Require<Animator>().Parameters;
            parameters.SetFloat(FigureController.Angle, angle);
            parameters.SetFloat(FigureController.Speed, Agent.DesiredVelocity.Length(), 0.15f, Clock.Delta);
        }
    }
}
