using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Engine.Physics;

/// <summary>
/// The one shape behind every collider, in world space: a box grown by a radius. A capsule is such
/// a box with no width and no depth.
/// </summary>
internal readonly record struct RoundedBox(
    Vector3 Center,
    Quaternion Rotation,
    Vector3 HalfSize,
    float Radius
)
{
    public Bounds Bounds => new(Center, 2 * Reach);

    /// <summary>Half the size of the smallest axis-aligned box around the shape.</summary>
    public Vector3 Reach =>
        Vector3.Abs(Vector3.Transform(Vector3.UnitX * HalfSize.X, Rotation))
        + Vector3.Abs(Vector3.Transform(Vector3.UnitY * HalfSize.Y, Rotation))
        + Vector3.Abs(Vector3.Transform(Vector3.UnitZ * HalfSize.Z, Rotation))
        + new Vector3(Radius);

    public bool IsFinite =>
        float.IsFinite(Center.LengthSquared() + Rotation.LengthSquared() + HalfSize.LengthSquared() + Radius);

    /// <summary>How far a point is from the surface; zero or less inside.</summary>
    public float DistanceTo(Vector3 point)
    {
        var beyond = Vector3.Abs(ToLocal(point - Center)) - HalfSize;
        var depth = MathF.Min(0, MathF.Max(beyond.X, MathF.Max(beyond.Y, beyond.Z)));
        return Vector3.Max(beyond, Vector3.Zero).Length() + depth - Radius;
    }

    /// <summary>Finds where a ray enters the shape. A ray that starts inside does not hit it.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out float distance, out Vector3 normal)
    {
        var hit = NarrowPhase.RayCast(
            new Support(HalfSize, Radius),
            ToJitter(ToLocal(origin - Center)),
            ToJitter(ToLocal(direction)),
            out distance,
            out var localNormal
        );
        normal = ToWorld(localNormal);
        return hit && distance > 0;
    }

    /// <summary>Finds the closest approach of two shapes, whether or not they overlap.</summary>
    public Contact ContactWith(in RoundedBox other)
    {
        var turn = Quaternion.Conjugate(Rotation) * other.Rotation;
        var orientation = new JQuaternion(turn.X, turn.Y, turn.Z, turn.W);
        var position = ToJitter(ToLocal(other.Center - Center));

        // The bare boxes give an exact answer; the rounded ones are only approached step by step.
        if (
            NarrowPhase.Distance(
                new Support(HalfSize, 0),
                new Support(other.HalfSize, 0),
                orientation,
                position,
                out var point,
                out _,
                out var normal,
                out var distance
            )
        )
        {
            return new Contact(
                Center + ToWorld(point + normal * Radius),
                -ToWorld(normal),
                distance - Radius - other.Radius
            );
        }

        NarrowPhase.Collision(
            new Support(HalfSize, Radius),
            new Support(other.HalfSize, other.Radius),
            orientation,
            position,
            out point,
            out _,
            out normal,
            out var depth
        );
        return new Contact(Center + ToWorld(point), -ToWorld(normal), -depth);
    }

    private Vector3 ToLocal(Vector3 direction) =>
        Vector3.Transform(direction, Quaternion.Conjugate(Rotation));

    private Vector3 ToWorld(JVector direction) =>
        Vector3.Transform(new Vector3(direction.X, direction.Y, direction.Z), Rotation);

    private static JVector ToJitter(Vector3 vector) => new(vector.X, vector.Y, vector.Z);

    /// <summary>Where two shapes come closest.</summary>
    /// <param name="Normal">The way to move the first shape to part it from the second.</param>
    /// <param name="Gap">Negative when they overlap.</param>
    public readonly record struct Contact(Vector3 Point, Vector3 Normal, float Gap);

    private readonly struct Support(Vector3 halfSize, float radius) : ISupportMappable
    {
        public void SupportMap(in JVector direction, out JVector result)
        {
            var towards = new Vector3(direction.X, direction.Y, direction.Z);
            result = ToJitter(
                Vector3.CopySign(halfSize, towards) + towards * (radius / MathF.Max(towards.Length(), 1e-20f))
            );
        }

        public void GetCenter(out JVector point) => point = JVector.Zero;
    }
}
