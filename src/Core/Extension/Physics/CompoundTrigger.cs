/*
 * Merges the callbacks of several parts into one entry and one exit per collider. Parts call
 * OnTriggerEnter and OnTriggerExit here; Admission judges the object, then a count per collider
 * decides whether listeners hear of it. This component's own listeners are told first, then an
 * ITriggerEventPipe found through the collider.
 */
using Core.Utilities.Filtering;
using Engine.Physics;

namespace Core.Extension.Physics;

/// <summary>A volume made of several parts. It reports a collider's entry and exit once, however many parts it touches.</summary>
public sealed class CompoundTrigger : TriggerEventSource, ICompoundTrigger
{
    [Stored]
    public bool onlyTriggeredByPlayer;

    [Stored]
    public bool useFilter;

    [Stored]
    public SceneObjectFilterBase? filter;

    /// <summary>How many parts each collider touches, by instance id.</summary>
    private readonly Dictionary<int, int> containedColliders = [];

    private Admission Admission =>
        new(this, onlyTriggeredByPlayer, useFilter ? filter : null, IsDebugEnabled);

    public void OnTriggerEnter(Collider other)
    {
        if (!Admission.Admits(other.SceneObject))
            return;

        var touched = containedColliders.GetValueOrDefault(other.InstanceId);
        // With two overlapping parts the count goes 0, 1, 2 on the way in and 2, 1, 0 on the way
        // out; events are raised at 0 to 1 and at 1 to 0. It is stored before the event, so a
        // listener that leads back here finds the new count.
        containedColliders[other.InstanceId] = touched + 1;
        if (touched > 0)
            return;

        OnTriggerEnterEvent.Invoke(other);
        other.Get<ITriggerEventPipe>()?.OnTriggerEnter(other, SceneObject);
    }

    public void OnTriggerExit(Collider other)
    {
        if (!Admission.Admits(other.SceneObject))
            return;

        // The entry stays at 0 after the last exit, which tells a collider known from before from
        // one without an entry.
        if (!containedColliders.TryGetValue(other.InstanceId, out var touched))
        {
            var complaint =
                $"{GetType().FullName}: A collider ({other.ObjectName}) that never entered this compound collider, is exiting!";
            PlatformLog.Error(complaint.B().C(C.Orange).ToString(), this);
            PlatformLog.Error($"Collider that never entered:{other.ObjectName}", other);
        }
        else if (touched == 0)
        {
            PlatformLog.Error("Unexpected collider exit", this);
            return;
        }

        containedColliders[other.InstanceId] = Math.Max(touched - 1, 0);
        if (touched > 1)
            return;

        OnTriggerExitEvent.Invoke(other);
        other.Get<ITriggerEventPipe>()?.OnTriggerExit(other, SceneObject);
    }
}
