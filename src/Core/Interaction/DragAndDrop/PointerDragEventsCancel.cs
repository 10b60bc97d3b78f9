namespace Core.Interaction;

/// <summary>The drag events of an element that can also hear that no one took it.</summary>
public class PointerDragEventsCancel : PointerDragEvents
{
    [Stored]
    public PointerEvent onCancelDrag = new();

    public PointerEvent OnCancelDrag => onCancelDrag;

    protected override void RemoveAllListenersInternal() => onCancelDrag.RemoveAllListeners();
}
