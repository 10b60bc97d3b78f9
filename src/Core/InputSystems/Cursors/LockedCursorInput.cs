using Engine.Inputs;
using Engine.UI;

/// <summary>Aims the pointer at the middle of the screen while it is locked.</summary>
public sealed class LockedCursorInput : PointerSource
{
    public override Vector2 Position => SystemPointer.IsLocked ? Display.Size / 2 : base.Position;
}
