namespace Engine.Physics;

/// <summary>
/// A component that hears when a collider of its object starts or stops overlapping another, one of
/// the two being a trigger. It hears this even while it is disabled.
/// </summary>
public interface ITriggerListener
{
    void WhenTriggerEntered(Collider other);

    void WhenTriggerExited(Collider other);
}
