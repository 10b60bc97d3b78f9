namespace Engine.Physics;

/// <summary>A box that turns and scales with its object.</summary>
public sealed class BoxCollider : Collider
{
    [Stored]
    public Vector3 size = Vector3.One;

    internal override RoundedBox Shape =>
        new(
            Transform.PointToWorld(center),
            Transform.Rotation,
            Vector3.Abs(size * Transform.WorldScale) / 2,
            0
        );
}
