namespace Engine.Physics;

/// <summary>
/// A capsule that slides along whatever solid it is moved against. It keeps no position of its own,
/// so its object may also be teleported or moved by a navigation agent.
/// </summary>
public sealed class CapsuleMover : CapsuleCollider
{
    private const int MaxSteps = 256;
    private const int PushesPerStep = 4;
    private const float Slack = 1e-4f;

    /// <summary>Shorter moves are ignored.</summary>
    [Stored]
    public float minMoveDistance = 0.001f;

    /// <summary>Floors, kerbs and mats no higher than this above the capsule's foot are walked over.</summary>
    [Stored]
    public float stepHeight = 0.2f;

    public CapsuleMover() => isMoving = true;

    /// <summary>Moves the object by a world offset, as far as the solids around it allow.</summary>
    public void Move(Vector3 offset)
    {
        var length = offset.Length();
        if (!IsActiveAndEnabled || !float.IsFinite(length) || length < minMoveDistance)
        {
            return;
        }

        var start = Shape;
        var shape = start;
        // Steps shorter than the radius cannot skip a thin wall.
        var stride = shape.Radius / 2;
        var steps = (int)Math.Clamp(MathF.Ceiling(length / stride), 1, MaxSteps);
        var step = offset * MathF.Min(1f / steps, stride / length);
        for (var i = 0; i < steps; i++)
        {
            var moved = shape with { Center = shape.Center + step };
            if (!TryPushFree(ref moved, isLevel: offset.Y == 0))
            {
                break;
            }
            shape = moved;
        }
        Transform.Position += shape.Center - start.Center;
    }

    /// <summary>False when the capsule is wedged, as in a gap that is too narrow for it.</summary>
    private bool TryPushFree(ref RoundedBox shape, bool isLevel)
    {
        var reach = shape.Reach;
        var deepest = 0f;
        for (var push = 0; push < PushesPerStep; push++)
        {
            deepest = 0;
            foreach (var other in PhysicsWorld.Colliders)
            {
                if (other.isTrigger || other.Transform.IsWithin(Transform))
                {
                    continue;
                }

                var solid = other.Shape;
                var isUnderfoot = solid.Center.Y + solid.Reach.Y <= shape.Center.Y - reach.Y + stepHeight;
                if ((isLevel && isUnderfoot) || !PhysicsWorld.TryTouch(shape, solid, -Slack, out var contact))
                {
                    continue;
                }

                // A level move stays level: there is no gravity to bring a lifted capsule back down.
                var away = isLevel ? contact.Normal.Flat.Normalized : contact.Normal;
                shape = shape with { Center = shape.Center - away * contact.Gap };
                deepest = MathF.Max(deepest, -contact.Gap);
            }

            if (deepest == 0)
            {
                break;
            }
        }
        return deepest < PhysicsWorld.Skin;
    }
}
