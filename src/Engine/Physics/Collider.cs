namespace Engine.Physics;

/// <summary>A volume that rays hit, that movers and paths go round, or that reports what enters it.</summary>
public abstract class Collider : Component
{
    /// <summary>A trigger blocks nothing but rays; it reports what enters and leaves it.</summary>
    [Stored]
    public bool isTrigger;

    /// <summary>
    /// Two colliders report their meeting only when one of them is moving, so that furniture does
    /// not set off the triggers around it. A moving collider is left out of the walkable surface.
    /// </summary>
    [Stored]
    public bool isMoving;

    /// <summary>The middle of the volume, in the object's own space.</summary>
    [Stored]
    public Vector3 center;

    /// <summary>The world-aligned box around the volume.</summary>
    public Bounds Bounds => Shape.Bounds;

    internal abstract RoundedBox Shape { get; }

    protected override void WhenEnabled() => PhysicsWorld.Colliders.Add(this);

    protected override void WhenDisabled() => PhysicsWorld.Colliders.Remove(this);
}
