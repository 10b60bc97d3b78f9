using Engine.Physics;

namespace Core.Extension.Physics;

/// <summary>Is told of colliders entering and leaving a volume.</summary>
public interface ITriggerEventHandler
{
    void OnTriggerEnter(Collider other);
    void OnTriggerExit(Collider other);
}
