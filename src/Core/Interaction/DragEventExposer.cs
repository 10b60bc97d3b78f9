using Engine.UI;

namespace Core.Interaction;

/// <summary>Raises its object's begin-drag, drag and end-drag pointer events as events that others can listen to.</summary>
public sealed class DragEventExposer : Component, IDragHandler
{
    [Stored]
    public PointerEvent onBeginDrag = new();

    [Stored]
    public PointerEvent onDrag = new();

    [Stored]
    public PointerEvent onEndDrag = new();

    public IPointerEvent OnBeginDrag => onBeginDrag;
    public IPointerEvent OnDrag => onDrag;
    public IPointerEvent OnEndDrag => onEndDrag;

    public void WhenDragBegan(PointerData pointer) => onBeginDrag.Invoke(pointer);

    public void WhenDragged(PointerData pointer) => onDrag.Invoke(pointer);

    public void WhenDragEnded(PointerData pointer) => onEndDrag.Invoke(pointer);
}
