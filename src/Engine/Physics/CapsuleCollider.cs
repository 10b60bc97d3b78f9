namespace Engine.Physics;

/// <summary>A capsule along its object's up axis; a sphere when it is no higher than it is wide.</summary>
public class CapsuleCollider : Collider
{
    [Stored]
    public float radius = 0.5f;

    /// <summary>From tip to tip.</summary>
    [Stored]
    public float height = 2;

    internal override RoundedBox Shape
    {
        get
        {
            var scale = Vector3.Abs(Transform.WorldScale);
            var worldRadius = radius * MathF.Max(scale.X, scale.Z);
            var halfSpine = MathF.Max(0, height * scale.Y / 2 - worldRadius);
            return new RoundedBox(
                Transform.PointToWorld(center),
                Transform.Rotation,
                Vector3.UnitY * halfSpine,
                worldRadius
            );
        }
    }
}
