using Engine.Inputs;
using Engine.UI.Events;

namespace Core.InputSystems;

/// <summary>Beside the standard module, delivers pointer events to what is under the crosshair while the pointer is locked.</summary>
public sealed class LockedCursorInputModule : InputModule
{
    public override bool WantsControl => SystemPointer.IsLocked;

    protected override bool IsMouseAiming => true;

    protected override void WhenCreated()
    {
        Source = GetOrAdd<LockedCursorInput>();
        base.WhenCreated();
    }
}
