using Engine.Physics;

namespace Engine.Navigation;

/// <summary>
/// The walkable floor of a scene, one storey at its object's height. It is baked at start from the
/// solid, unmoving colliders: those whose top is within a step of that height are floor, and those
/// between there and head height are in the way. Without a surface, agents walk in straight lines.
/// </summary>
public sealed class NavigationSurface : Component
{
    [Stored]
    public float walkerRadius = 0.25f;

    [Stored]
    public float walkerHeight = 1.8f;

    [Stored]
    public float stepHeight = 0.2f;

    private ClearanceGrid? grid;
    private PathFinder? paths;
    private bool isBaked;

    static NavigationSurface() => ProcessState.OnReset(() => Current = null);

    /// <summary>The surface enabled last.</summary>
    internal static NavigationSurface? Current { get; private set; }

    internal ClearanceGrid? Grid => Baked().grid;

    internal PathFinder? Paths => Baked().paths;

    /// <summary>Bakes again, for when the furniture has moved.</summary>
    public void Bake()
    {
        List<RoundedBox> floors = [];
        List<RoundedBox> obstacles = [];
        var level = Transform.Position.Y;
        foreach (var collider in PhysicsWorld.Colliders)
        {
            var shape = collider.Shape;
            if (collider.isTrigger || collider.isMoving || !shape.IsFinite)
            {
                continue;
            }

            var (bottom, top) = (
                shape.Center.Y - shape.Reach.Y - level,
                shape.Center.Y + shape.Reach.Y - level
            );
            if (MathF.Abs(top) <= stepHeight)
            {
                floors.Add(shape);
            }
            else if (top > stepHeight && bottom < walkerHeight)
            {
                obstacles.Add(shape);
            }
        }

        grid =
            floors.Count > 0
                ? new ClearanceGrid(floors, obstacles, walkerRadius, stepHeight, walkerHeight)
                : null;
        paths = grid is null ? null : new PathFinder(grid);
        isBaked = true;
    }

    protected override void WhenEnabled() => Current = this;

    protected override void WhenStarted()
    {
        Bake();
        if (grid is null)
        {
            PlatformLog.Error(
                $"No floor collider lies at the height of the navigation surface '{SceneObject.Name}'.",
                this
            );
        }
    }

    protected override void WhenDisabled()
    {
        if (Current == this)
        {
            Current = null;
        }
    }

    private NavigationSurface Baked()
    {
        if (!isBaked)
        {
            Bake();
        }
        return this;
    }
}
