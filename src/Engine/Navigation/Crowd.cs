namespace Engine.Navigation;

/// <summary>
/// Moves the enabled agents and keeps them out of each other's way. Room for others is a courtesy
/// that an agent gives up the longer it is held up, so no doorway can jam for good.
/// </summary>
internal static class Crowd
{
    private const float LookAhead = 2.2f;
    private const float PassingRoom = 0.15f;
    private const float JostleSpeed = 2.5f;

    // Where everyone stood as the frame began, packed so that a look at all of them is cheap.
    private static readonly List<Walker> Walkers = [];

    static Crowd() => ProcessState.OnReset(Walkers.Clear);

    public static ActiveSet<NavigationAgent> Agents { get; } = new();

    public static void Step(float seconds)
    {
        Walkers.Clear();
        foreach (var agent in Agents)
        {
            Walkers.Add(new Walker(agent, agent.Here, agent.Velocity.XZ, agent.radius));
        }

        for (var i = 0; i < Walkers.Count && seconds > 0; i++)
        {
            Walkers[i].Agent.Step(seconds);
        }
    }

    /// <summary>Bends a heading so that it passes those who are in the way within the distance to go.</summary>
    public static Vector2 SteerRound(NavigationAgent agent, Vector2 heading, float toGo)
    {
        var here = agent.Here;
        var right = new Vector2(heading.Y, -heading.X);
        var range = MathF.Min(LookAhead, toGo);
        var pace = MathF.Max(agent.Velocity.Length(), 1);
        var swerve = 0f;
        foreach (var other in Walkers)
        {
            var offset = other.Position - here;
            var ahead = Vector2.Dot(offset, heading);
            if (ahead <= 0 || ahead > range || other.Agent == agent)
            {
                continue;
            }

            // How far to the right the other will be when the two draw level.
            var closing = MathF.Max(pace - Vector2.Dot(other.Velocity, heading), 0.2f);
            var aside = Vector2.Dot(offset + other.Velocity * MathF.Min(ahead / closing, 1.5f), right);
            var room = agent.radius + other.Radius + PassingRoom;
            if (MathF.Abs(aside) >= room)
            {
                continue;
            }

            // Meeting nearly head on, everyone keeps right, so that two never mirror each other.
            var side = aside > PassingRoom / 2 ? -1 : 1;
            if (
                NavigationSurface.Current?.Grid?.ClearanceAt(
                    other.Position + right * side * (room - PassingRoom)
                ) < 0
            )
            {
                side = -side;
            }

            var urgency = Scalar.Clamp01(closing / pace) * Scalar.Clamp01(2 * (1 - ahead / LookAhead));
            swerve += (side * room + aside) / MathF.Max(ahead, 0.3f) * 1.5f * urgency;
        }
        return (heading + right * Math.Clamp(swerve, -2, 2) * (1 - agent.Impatience)).Normalized;
    }

    /// <summary>The offset that takes an agent out of those it has come too close to.</summary>
    public static Vector2 Jostle(NavigationAgent agent, float seconds)
    {
        var here = agent.Here;
        var push = Vector2.Zero;
        var courtesy = MathF.Min(1, 2 * (1 - agent.Impatience));
        foreach (var other in Walkers)
        {
            var away = here - other.Position;
            var room = (agent.radius + other.Radius) * courtesy;
            if (away.LengthSquared() < room * room && other.Agent != agent)
            {
                push += away.Normalized * (room - away.Length());
            }
        }
        return push.Normalized
            * MathF.Min(push.Length(), MathF.Max(JostleSpeed, agent.Velocity.Length()) * seconds);
    }

    private readonly record struct Walker(
        NavigationAgent Agent,
        Vector2 Position,
        Vector2 Velocity,
        float Radius
    );
}
