namespace Engine.Navigation;

/// <summary>
/// Walks its object to a destination over the <see cref="NavigationSurface"/>. It keeps no position
/// of its own, so anything else may move the object too.
/// </summary>
public sealed class NavigationAgent : Component
{
    private const float CornerReach = 0.1f;
    private const float BrakingRate = 3;
    private const float CreepSpeed = 0.25f;
    private const float ReplanInterval = 0.4f;

    [Stored]
    public float speed = 3.5f;

    /// <summary>Degrees per second, for an agent that <see cref="turnsBody"/>.</summary>
    [Stored]
    public float angularSpeed = 120;

    [Stored]
    public float acceleration = 8;

    [Stored]
    public float stoppingDistance;

    /// <summary>Slows down on the way in, instead of stopping dead.</summary>
    [Stored]
    public bool autoBraking = true;

    /// <summary>
    /// Steers round other agents, and steps out of the way of anyone who comes too close, standing or
    /// walking. They steer round this one either way.
    /// </summary>
    [Stored]
    public bool avoidsOthers = true;

    /// <summary>Faces the way it walks. Off for bodies that something else turns.</summary>
    [Stored]
    public bool turnsBody;

    [Stored]
    public float radius = 0.28f;

    /// <summary>The height of the object above the floor.</summary>
    [Stored]
    public float baseOffset;

    private readonly List<Vector2> plan = [];
    private readonly List<Vector3> corners = [];
    private Vector3? destination;
    private Vector3 velocity;
    private bool isVelocityGiven;
    private float sincePlanned;

    /// <summary>
    /// Setting it plans a path at once. It reads back as the nearest point that can be reached, or
    /// as the agent's position when none was set.
    /// </summary>
    public Vector3 Destination
    {
        get => destination ?? Transform.Position;
        set => Plan(value);
    }

    /// <summary>Halts the agent, which keeps its path.</summary>
    public bool IsStopped { get; set; }

    /// <summary>A value written here is the velocity of this frame, whatever the agent wants.</summary>
    public Vector3 Velocity
    {
        get => velocity;
        set
        {
            if (value.IsNumber)
            {
                velocity = value.Flat;
                isVelocityGiven = true;
            }
        }
    }

    /// <summary>How the agent would like to move: along its path and round other agents.</summary>
    public Vector3 DesiredVelocity { get; private set; }

    /// <summary>Never true: a path is ready as soon as its destination is set.</summary>
    public bool IsPathPending => false;

    public bool HasPath => corners.Count > 1;

    /// <summary>What is left of the path, starting where the agent last stood.</summary>
    public IReadOnlyList<Vector3> PathCorners => corners;

    public float RemainingDistance
    {
        get
        {
            var (distance, from) = (0f, Here);
            for (var i = 1; i < corners.Count; i++)
            {
                distance += Vector2.Distance(from, corners[i].XZ);
                from = corners[i].XZ;
            }
            return distance;
        }
    }

    internal Vector2 Here => Transform.Position.XZ;

    /// <summary>Rises from 0 to 1 while others keep the agent from getting on.</summary>
    internal float Impatience { get; private set; }

    /// <summary>Forgets the destination.</summary>
    public void ClearPath()
    {
        corners.Clear();
        destination = null;
        DesiredVelocity = Vector3.Zero;
    }

    protected override void WhenEnabled() => Crowd.Agents.Add(this);

    protected override void WhenDisabled()
    {
        Crowd.Agents.Remove(this);
        ClearPath();
        (velocity, isVelocityGiven, Impatience) = (Vector3.Zero, false, 0);
    }

    internal void Step(float seconds)
    {
        var remaining = RemainingDistance;
        var isWalking = HasPath && !IsStopped && remaining > stoppingDistance;
        if (!isVelocityGiven)
        {
            var hasArrived = HasPath && remaining <= stoppingDistance;
            velocity = hasArrived
                ? Vector3.Zero
                : Vector3.MoveTowards(
                    velocity,
                    isWalking ? DesiredVelocity : Vector3.Zero,
                    acceleration * seconds
                );
        }

        var offset = velocity.XZ * seconds;
        if (
            isWalking
            && corners.Count == 2
            && remaining
                <= MathF.Max(Vector2.Dot(offset, (corners[1].XZ - Here).Normalized), CreepSpeed * seconds)
        )
        {
            Place(corners[1].XZ);
            corners.Clear();
            velocity = Vector3.Zero;
        }
        else
        {
            // One who stands steps aside too, or whoever walks up to them, or gives up room, ends inside them.
            Walk(offset + (avoidsOthers ? Crowd.Jostle(this, seconds) : Vector2.Zero));
        }

        if (turnsBody && isWalking && velocity != Vector3.Zero)
        {
            Transform.Rotation = Quaternion.TurnTowards(
                Transform.Rotation,
                Quaternion.Looking(velocity),
                angularSpeed * seconds
            );
        }

        isVelocityGiven = false;
        sincePlanned += seconds;
        FollowPath();
        var isHeldUp = isWalking && remaining - RemainingDistance < CreepSpeed * seconds;
        Impatience = Scalar.Clamp01(Impatience + seconds * (isHeldUp ? 0.4f : -0.25f));
        Steer();
    }

    private void Plan(Vector3 target)
    {
        if (!target.IsNumber)
        {
            PlatformLog.Warning(
                $"'{SceneObject.Name}' was given a destination that is not a number; it keeps the old one.",
                this
            );
            return;
        }

        corners.Clear();
        sincePlanned = 0;
        if (NavigationSurface.Current is { Grid: { } grid, Paths: { } paths })
        {
            paths.Find(Here, target.XZ, plan);
            foreach (var corner in plan)
            {
                corners.Add(grid.Lift(corner, Transform.Position.Y));
            }
        }
        else
        {
            corners.Add(Transform.Position);
            corners.Add(target with { Y = Transform.Position.Y - baseOffset });
        }

        destination = corners[^1];
        Steer();
    }

    private void Walk(Vector2 offset)
    {
        if (offset != Vector2.Zero)
        {
            Place(NavigationSurface.Current?.Grid?.Slide(Here, offset) ?? Here + offset);
        }
    }

    private void Place(Vector2 point)
    {
        var height = Transform.Position.Y - baseOffset;
        var onFloor =
            NavigationSurface.Current?.Grid?.Lift(point, height) ?? new Vector3(point.X, height, point.Y);
        Transform.Position = onFloor + Vector3.Up * baseOffset;
    }

    private void FollowPath()
    {
        if (!HasPath)
        {
            return;
        }

        var here = Here;
        var hasMoved = here != corners[0].XZ;
        corners[0] = Transform.Position;
        if (NavigationSurface.Current is not { Grid: { } grid, Paths: { } paths })
        {
            return;
        }

        while (
            corners.Count > 2
            && (
                Vector2.Distance(here, corners[1].XZ) < CornerReach
                || (hasMoved && paths.CanWalkStraight(here, corners[2].XZ))
            )
        )
        {
            corners.RemoveAt(1);
        }

        // A wide turn, a crowd or a push from outside may have put furniture before the next corner.
        if (sincePlanned > ReplanInterval && !IsStopped)
        {
            sincePlanned = 0;
            if (!grid.IsClear(here, corners[1].XZ, -ClearanceGrid.CellSize / 2))
            {
                Plan(corners[^1]);
            }
        }
    }

    private void Steer()
    {
        var toGo = RemainingDistance - stoppingDistance;
        if (!HasPath || toGo <= 0)
        {
            DesiredVelocity = Vector3.Zero;
            return;
        }

        var heading = (corners[1].XZ - Here).Normalized;
        if (avoidsOthers)
        {
            heading = Crowd.SteerRound(this, heading, toGo);
        }

        var pace = autoBraking
            ? MathF.Min(speed, CreepSpeed + toGo * MathF.Min(BrakingRate, acceleration / speed))
            : speed;
        DesiredVelocity = new Vector3(heading.X, 0, heading.Y) * pace;
    }
}
