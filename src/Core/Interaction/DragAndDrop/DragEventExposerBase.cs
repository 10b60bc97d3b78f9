using Engine.UI.Events;
using Engine.UI.Events.Handling;

namespace Core.Interaction;

/// <summary>
/// Passes on the toolkit's drag callbacks of its object as events that others can listen to, after a subclass has
/// had its say in the matching handler.
/// </summary>
public abstract class DragEventExposerBase<TEvents> : Component, IDragHandler
    where TEvents : PointerDragEvents, new()
{
    [Stored]
    public TEvents pointerDragEvents = new();

    public TEvents DragEvents => pointerDragEvents;

    public IPointerEvent OnBeginDrag => pointerDragEvents.OnBeginDrag;
    public IPointerEvent OnDrag => pointerDragEvents.OnDrag;
    public IPointerEvent OnEndDrag => pointerDragEvents.OnEndDrag;

    public virtual void WhenDragBegan(PointerData pointer)
    {
        HandleOnBeginDrag(pointer);
        pointerDragEvents.OnBeginDrag.Invoke(pointer);
    }

    public virtual void WhenDragged(PointerData pointer)
    {
        HandleOnDrag(pointer);
        pointerDragEvents.OnDrag.Invoke(pointer);
    }

    public virtual void WhenDragEnded(PointerData pointer)
    {
        HandleOnEndDrag(pointer);
        pointerDragEvents.OnEndDrag.Invoke(pointer);
    }

    protected virtual void HandleOnBeginDrag(PointerData eventData) { }

    protected virtual void HandleOnDrag(PointerData eventData) { }

    protected virtual void HandleOnEndDrag(PointerData eventData) { }

    protected override void WhenDestroyed() => pointerDragEvents.RemoveAllListeners();
}
