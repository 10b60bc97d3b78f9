namespace Core.Interaction;

/// <summary>The events of the receiving side of a drag: a drag coming over it, leaving it, and ending on it.</summary>
public class DropEvents
{
    [Stored]
    public PointerEvent onDragEnter = new();

    [Stored]
    public PointerEvent onDragExit = new();

    [Stored]
    public PointerEvent onDrop = new();

    public PointerEvent OnDragEnter => onDragEnter;
    public PointerEvent OnDragExit => onDragExit;
    public PointerEvent OnDrop => onDrop;
}
