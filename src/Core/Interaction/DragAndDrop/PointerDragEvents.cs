namespace Core.Interaction;

/// <summary>The events of the dragged side of a drag: its begin, each move and its end.</summary>
public class PointerDragEvents
{
    [Stored]
    public PointerEvent onBeginDrag = new();

    [Stored]
    public PointerEvent onDrag = new();

    [Stored]
    public PointerEvent onEndDrag = new();

    public PointerEvent OnBeginDrag => onBeginDrag;
    public PointerEvent OnDrag => onDrag;
    public PointerEvent OnEndDrag => onEndDrag;

    /// <summary>Removes the listeners added at run time; those wired with the content stay.</summary>
    public void RemoveAllListeners()
    {
        onBeginDrag.RemoveAllListeners();
        onDrag.RemoveAllListeners();
        onEndDrag.RemoveAllListeners();
        RemoveAllListenersInternal();
    }

    protected virtual void RemoveAllListenersInternal() { }
}
