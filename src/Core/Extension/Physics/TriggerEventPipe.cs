/*
 * Lets an object react to its own entry into and exit from compound triggers. CompoundTrigger
 * finds the pipe through the collider and calls it after its own listeners.
 */
using Engine.Physics;

namespace Core.Extension.Physics;

/// <summary>Raises its own trigger events when its object enters or leaves any compound trigger.</summary>
public sealed class TriggerEventPipe : TriggerEventSource, ITriggerEventPipe
{
    public void OnTriggerEnter(Collider other, SceneObject originalEventSource)
    {
        if (IsDebugEnabled)
            PlatformLog.Message(
                Log.Message(this, $"{nameof(OnTriggerEnter)}: {originalEventSource.Name}"),
                this
            );
        // CompoundTrigger passes the collider that entered, through which it found this pipe, so
        // listeners do not learn the trigger; originalEventSource appears only in the log.
        OnTriggerEnterEvent.Invoke(other);
    }

    public void OnTriggerExit(Collider other, SceneObject originalEventSource)
    {
        if (IsDebugEnabled)
            PlatformLog.Message(
                Log.Message(this, $"{nameof(OnTriggerExit)}: {originalEventSource.Name}"),
                this
            );
        OnTriggerExitEvent.Invoke(other);
    }
}
