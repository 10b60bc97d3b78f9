/*
 * Relays trigger callbacks to an owner such as CompoundTrigger, which does the filtering and
 * counting. WhenCreated finds that owner and keeps it; later callbacks, whether they come through
 * ITriggerListener or ITriggerEventHandler, get it from OwnerFor and hand it the collider. Without
 * an owner a callback ends in a warning.
 */
using System.Runtime.CompilerServices;
using Engine.Physics;

namespace Core.Extension.Physics;

/// <summary>Passes its collider's trigger callbacks to the compound trigger on its own object or the nearest ancestor.</summary>
public sealed class CompoundTriggerPart : Component, ITriggerEventHandler, ITriggerListener
{
    [Stored]
    public bool isDebugEnabled;

    private ICompoundTrigger? compoundTrigger;

    public void OnTriggerEnter(Collider other) => OwnerFor(other)?.OnTriggerEnter(other);

    public void OnTriggerExit(Collider other) => OwnerFor(other)?.OnTriggerExit(other);

    void ITriggerListener.WhenTriggerEntered(Collider other) => OnTriggerEnter(other);

    void ITriggerListener.WhenTriggerExited(Collider other) => OnTriggerExit(other);

    protected override void WhenCreated()
    {
        // Looked up only here, so a part that is later moved under another compound trigger keeps
        // reporting to the first.
        compoundTrigger = GetInParents<ICompoundTrigger>();
        if (compoundTrigger is null)
            PlatformLog.Error(
                $"Compound triggers must be childed under an component implementing{nameof(ICompoundTrigger)}",
                this
            );
    }

    protected override void WhenEnabled() => Trace("Enabled");

    protected override void WhenDisabled() => Trace("Disabled");

    /// <summary>
    /// Returns null without an owner, and the callers' null-conditional call then does nothing. The
    /// operation reads OnTriggerEnter or OnTriggerExit, because the explicit listener methods go
    /// through those two.
    /// </summary>
    private ICompoundTrigger? OwnerFor(Collider other, [CallerMemberName] string operation = "")
    {
        if (compoundTrigger is null)
            PlatformLog.Warning(
                $"{SceneObject.Name}.{GetType().Name}.{nameof(ITriggerEventHandler)}.{operation}({other.ObjectName}) CompoundTriggerPart not valid!",
                this
            );
        else if (isDebugEnabled)
            Trace($"{operation}: {other.ObjectName}");
        return compoundTrigger;
    }

    private void Trace(string what)
    {
        if (isDebugEnabled)
            PlatformLog.Message(Log.Message(this, what), this);
    }
}
