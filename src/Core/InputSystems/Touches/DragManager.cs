/*
 * Keeps a single static drag and reports its changes on the event bus: StartDrag stores the object
 * before DragBegan goes out, and EndDrag clears it only after DragEnded.
 */
using Core.Events;

namespace Core.InputSystems;

/// <summary>Holds the one drag that is under way, and announces its beginning and end.</summary>
public static class DragManager
{
    static DragManager() => ProcessState.OnReset(() => DragObject = null);

    public static DragObject? DragObject { get; private set; }

    public static void StartDrag(DragObject newDragObject)
    {
        if (DragObject is { } old)
            PlatformLog.Warning(
                $"StartDrag called before dragoperation is finished, we only support one drag at the time for now {old.name}"
            );
        // Replaces an unfinished drag, for which no DragEnded is published.
        DragObject = newDragObject;
        EventBus.Publish(new InputEvent.DragEvent.DragBegan(newDragObject));
    }

    public static void EndDrag()
    {
        // Empties the whole cursor stack, whoever pushed onto it.
        MouseCursor.ResetCursor();
        EventBus.Publish(new InputEvent.DragEvent.DragEnded(DragObject));
        DragObject = null;
    }
}
