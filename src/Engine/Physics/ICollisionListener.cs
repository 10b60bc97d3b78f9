namespace Engine.Physics;

/// <summary>
/// A component that hears when a solid collider of its object starts or stops touching another. It
/// hears this even while it is disabled.
/// </summary>
public interface ICollisionListener
{
    void WhenCollisionEntered(Collision collision);

    void WhenCollisionExited(Collision collision);
}
