using Engine.Inputs;
using Engine.UI;
using Engine.UI.Events;

namespace Core.InputSystems;

/// <summary>Aims the pointer at the middle of the screen while it is locked.</summary>
public sealed class LockedCursorInput : PointerSource
{
    public override Vector2 Position => SystemPointer.IsLocked ? Display.Size / 2 : base.Position;
}
