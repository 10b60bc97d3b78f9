using Core.Attributes;

namespace Core.Utilities;

/// <summary>Fits its own object, taken as a unit cube, round everything that another object draws.</summary>
public sealed class Enveloper : Component
{
    [Stored]
    public Transform? target;

    public Transform? Target
    {
        get => target;
        set => target = value;
    }

    [MethodButton]
    public void Envelop()
    {
        if (target.IsAlive())
            Envelop(target);
    }

    public void Envelop(Transform other)
    {
        var bounds = BoundsUtil.CalculateLocalRendererBounds(other);
        Transform.Rotation = other.Rotation;

        // The bounds are in world units already, so the other's scale must not be applied again.
        Transform.Position = other.Position + other.DirectionToWorld(bounds.Center);
        Transform.LocalScale = bounds.Size;
    }
}
