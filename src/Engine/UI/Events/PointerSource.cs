using Engine.Inputs;

namespace Engine.UI.Events;

/// <summary>Tells an <see cref="InputModule"/> on the same object where the mouse points, in place of the real mouse.</summary>
public class PointerSource : Component
{
    public virtual Vector2 Position => Input.MousePosition;
}
