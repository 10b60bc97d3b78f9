/*
 * Passes this object's trigger callbacks on to the stored TriggerEvents when the component is
 * enabled and Admission admits the other object. Nothing is counted, so a collider's enter and
 * exit are judged separately.
 */
using Core.Events;
using Core.Utilities.Filtering;
using Engine.Physics;

namespace Core.Extension.Physics;

/// <summary>Turns the callbacks of the trigger collider on its object into events, while it is enabled.</summary>
public sealed class TriggerEventExposer : Component, ITriggerListener
{
    [Stored]
    public TriggerEvents triggerEvents = new();

    [Stored]
    public bool useFilter;

    [Stored]
    public SceneObjectFilterBase? filter;

    [Stored]
    public bool isDebugEnabled;

    [Stored]
    public bool onlyTriggeredByPlayer;

    public TriggerEvents TriggerEvents => triggerEvents;

    private Admission Admission =>
        new(this, onlyTriggeredByPlayer, useFilter ? filter : null, isDebugEnabled);

    public void WhenTriggerEntered(Collider other)
    {
        // IsEnabled is tested first, so a disabled exposer neither judges nor logs the object.
        if (IsEnabled && Admission.Admits(other.SceneObject))
            triggerEvents.OnTriggerEnterEvent.Invoke(other);
    }

    public void WhenTriggerExited(Collider other)
    {
        if (IsEnabled && Admission.Admits(other.SceneObject))
            triggerEvents.OnTriggerExitEvent.Invoke(other);
    }

    protected override void WhenStarted()
    {
        // The pattern fails both when there is no collider and when the one found is not a
        // trigger. The error is only logged; the component carries on.
        if (Get<Collider>() is not { isTrigger: true })
            PlatformLog.Error("No collider configured as trigger on object", this);
    }
}
