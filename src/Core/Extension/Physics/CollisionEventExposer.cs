/*
 * Forwards collision enter and exit callbacks to the stored CollisionEvents once Admission has
 * passed the other object. No state is kept between callbacks, so each exit is judged on its own,
 * whatever happened at the enter.
 */
using Core.Events;
using Core.Utilities.Filtering;
using Engine.Physics;

namespace Core.Extension.Physics;

/// <summary>Turns its object's collision callbacks into events, even while it is disabled.</summary>
public sealed class CollisionEventExposer : Component, ICollisionListener
{
    [Stored]
    public CollisionEvents collisionEvents = new();

    [Stored]
    public bool useFilter;

    [Stored]
    public SceneObjectFilterBase? filter;

    [Stored]
    public bool isDebugEnabled;

    public CollisionEvents CollisionEvents => collisionEvents;

    /// <summary>
    /// Built anew on each read, so changed settings count from the next callback. Without useFilter
    /// the filter is null, which admits every object.
    /// </summary>
    private Admission Admission => new(this, OnlyPlayer: false, useFilter ? filter : null, isDebugEnabled);

    public void WhenCollisionEntered(Collision collision)
    {
        if (Admission.Admits(collision.SceneObject))
            collisionEvents.OnCollisionEnter.Invoke(collision);
    }

    public void WhenCollisionExited(Collision collision)
    {
        if (Admission.Admits(collision.SceneObject))
            collisionEvents.OnCollisionExit.Invoke(collision);
    }
}
