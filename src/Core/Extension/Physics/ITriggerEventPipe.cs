using Engine.Physics;

namespace Core.Extension.Physics;

/// <summary>Sits beside a collider and is told when that collider enters or leaves a compound trigger.</summary>
public interface ITriggerEventPipe
{
    void OnTriggerEnter(Collider other, SceneObject originalEventSource);
    void OnTriggerExit(Collider other, SceneObject originalEventSource);
}
