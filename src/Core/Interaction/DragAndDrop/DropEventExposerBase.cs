using Engine.UI.Events;
using Engine.UI.Events.Handling;

namespace Core.Interaction;

/// <summary>
/// Passes on the drops on its object, and the pointer coming over it and leaving it during a drag, as events that
/// others can listen to. Outside a drag the pointer's coming and going is no drop-side matter and is not passed on.
/// </summary>
public abstract class DropEventExposerBase<T> : Component, IDropHandler, IHoverHandler
    where T : DropEvents, new()
{
    [Stored]
    public T dragDropEvents = new();

    public T DragDropEvents => dragDropEvents;

    public IPointerEvent OnDragEnter => dragDropEvents.OnDragEnter;
    public IPointerEvent OnDragExit => dragDropEvents.OnDragExit;
    public IPointerEvent OnDrop => dragDropEvents.OnDrop;

    public virtual void WhenDropped(PointerData pointer)
    {
        if (!pointer.IsDragging)
            return;
        dragDropEvents.OnDrop.Invoke(pointer);
        HandleOnDropInternal(pointer);
    }

    public virtual void WhenPointerEntered(PointerData pointer)
    {
        if (!pointer.IsDragging)
            return;
        dragDropEvents.OnDragEnter.Invoke(pointer);
        HandleOnDragEnterInternal(pointer);
    }

    public virtual void WhenPointerExited(PointerData pointer)
    {
        if (!pointer.IsDragging)
            return;
        dragDropEvents.OnDragExit.Invoke(pointer);
        HandleOnDragExitInternal(pointer);
    }

    protected abstract void HandleOnDragEnterInternal(PointerData eventData);

    protected abstract void HandleOnDragExitInternal(PointerData eventData);

    protected abstract void HandleOnDropInternal(PointerData eventData);
}
