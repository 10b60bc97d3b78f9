using Core.PlayerSystem;
using Engine.Physics;

namespace Core.Interaction;

/// <summary>Fires when the player walks into the trigger volume of its object.</summary>
public sealed class CollisionTrigger : Reaction, ITriggerListener
{
    public void WhenTriggerEntered(Collider other)
    {
        if (Listen && Player.Exists && other.SceneObject == Player.Instance.SceneObject)
            OnTriggered(null);
    }

    public void WhenTriggerExited(Collider other) { }
}
