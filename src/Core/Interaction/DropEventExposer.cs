using Engine.UI;

namespace Core.Interaction;

/// <summary>Raises the drops on its object as an event that others can listen to.</summary>
public sealed class DropEventExposer : Component, IDropHandler
{
    [Stored]
    public PointerEvent onDrop = new();

    public IPointerEvent OnDrop => onDrop;

    public void WhenDropped(PointerData pointer) => onDrop.Invoke(pointer);
}
