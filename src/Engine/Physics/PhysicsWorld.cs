namespace Engine.Physics;

/// <summary>Answers questions about the enabled colliders of all loaded scenes, as they stand now.</summary>
public static class PhysicsWorld
{
    public const int AllLayers = ~0;

    /// <summary>Solids this close count as touching, so that a mover resting on a wall keeps its contact.</summary>
    internal const float Skin = 0.01f;

    internal static ActiveSet<Collider> Colliders { get; } = new();

    /// <summary>Finds the nearest collider, solid or trigger, that a ray enters.</summary>
    /// <param name="layerMask">Bit n admits the objects of layer n.</param>
    public static bool Raycast(
        Ray ray,
        out RayHit hit,
        float length = float.PositiveInfinity,
        int layerMask = AllLayers
    ) => Raycast(ray.Origin, ray.Direction, out hit, length, layerMask);

    /// <inheritdoc cref="Raycast(Ray, out RayHit, float, int)"/>
    public static bool Raycast(
        Vector3 origin,
        Vector3 direction,
        out RayHit hit,
        float length = float.PositiveInfinity,
        int layerMask = AllLayers
    )
    {
        hit = default;
        direction /= direction.Length();
        if (!(origin + direction).IsNumber)
        {
            return false;
        }

        var found = false;
        foreach (var collider in Colliders)
        {
            if ((layerMask & Layers.MaskOf(collider.SceneObject.Layer)) == 0)
            {
                continue;
            }

            var shape = collider.Shape;
            var nearestOnRay =
                origin
                + direction
                    * Math.Clamp(Vector3.Dot(shape.Center - origin, direction), 0, MathF.Max(0, length));
            var mayHit =
                shape.IsFinite
                && Vector3.Distance(nearestOnRay, shape.Center)
                    <= shape.HalfSize.Length() + shape.Radius + Skin;
            if (
                mayHit
                && shape.Raycast(origin, direction, out var distance, out var normal)
                && distance <= length
            )
            {
                hit = new RayHit(collider, origin + direction * distance, normal, distance);
                length = distance;
                found = true;
            }
        }
        return found;
    }

    /// <summary>Whether two shapes are closer than a margin.</summary>
    internal static bool TryTouch(
        in RoundedBox first,
        in RoundedBox second,
        float margin,
        out RoundedBox.Contact contact
    )
    {
        contact = default;
        var apart = Vector3.Abs(first.Center - second.Center) - first.Reach - second.Reach;
        if (!Vector3.LessThanAll(apart, new Vector3(margin)))
        {
            return false;
        }

        contact = first.ContactWith(second);
        return contact.Gap < margin;
    }
}
