using Engine.UI.Events;

namespace Core.Interaction;

/// <summary>
/// A place that UI elements are dropped on: it takes a <see cref="DraggableUIElement"/> while it has room, drops
/// left and a matching event layer, makes it its child, and says whether each drop succeeded.
/// </summary>
public sealed class DragDropTargetUI : DropEventExposerBase<DropEventsValidated>, IEventLayer
{
    private static readonly Color Orange = new(1, 0.5f, 0);

    /// <summary>Empty takes elements of every layer.</summary>
    [Stored]
    public string eventLayerId = "";

    [Stored]
    public bool resetDroppedElementScale = true;

    [Stored]
    public bool parentWithWorldPositionStays = true;

    /// <summary>Drops still allowed; negative is unlimited.</summary>
    [Stored]
    public int allowedDropCount = -1;

    [Stored]
    public bool devDebug;

    /// <summary>How many elements fit; below 1 is unlimited.</summary>
    [Stored]
    public int containedElementsMax;

    /// <summary>The elements counted as inside; the content gives those it starts with.</summary>
    [Stored]
    public int containedElementsCount;

    public IPointerEvent OnDropSuccess => dragDropEvents.OnDropSuccess;

    public IPointerEvent OnDropFail => dragDropEvents.OnDropFail;

    public string EventLayerId => eventLayerId;

    public int AllowedDropCount
    {
        get => allowedDropCount;
        set => allowedDropCount = value;
    }

    public SceneObject Self => SceneObject;

    public void AddElement() => containedElementsCount++;

    public void RemoveElement() => containedElementsCount--;

    /// <summary>Whether this target takes the element; a refusal says why in the log.</summary>
    public bool Validate(DraggableUIElement? draggable)
    {
        if (draggable is null)
        {
            PlatformLog.Warning(
                $"Dropped object has no component deriving from {nameof(DraggableUIElement)}",
                this
            );
            return false;
        }

        if (draggable.IsPreviousParent(Transform))
        {
            PlatformLog.Warning("Draggable Element originated from this control.".C(Orange), this);
            return false;
        }

        if (
            eventLayerId.Length == 0
            || string.Equals(eventLayerId, draggable.EventLayerId, StringComparison.OrdinalIgnoreCase)
        )
            return true;

        if (devDebug)
            PlatformLog.Message(
                $"EventLayerId's do not match: {eventLayerId} != {draggable.EventLayerId}",
                this
            );
        return false;
    }

    public void ChildToSelf(Transform element)
    {
        var scale = element.LocalScale;
        element.SetParent(Transform, parentWithWorldPositionStays);
        element.LocalScale = resetDroppedElementScale ? Vector3.One : scale;
    }

    /// <summary>Uses up one of the allowed drops; false, with a warning, when none is left.</summary>
    public bool TryDecrementAllowedDropCount()
    {
        if (allowedDropCount == 0)
        {
            PlatformLog.Warning($"{SceneObject.Name}: Allowed drop count exceeded!", this);
            return false;
        }

        if (allowedDropCount > 0)
            allowedDropCount--;
        return true;
    }

    /// <summary>Judges a drop and, when it is accepted, takes the element in.</summary>
    public bool HandleOnDrop(PointerData eventData)
    {
        if (containedElementsMax >= 1 && containedElementsCount >= containedElementsMax)
            return false;
        if (!TryDecrementAllowedDropCount())
            return false;

        var dragged = eventData.GetDragObject();
        if (devDebug)
            PlatformLog.Message(
                $"{SceneObject.Name}: HandleOnDrop({dragged?.Name}) EventData: {eventData}",
                this
            );

        var draggable = dragged?.Get<DraggableUIElement>();
        if (!Validate(draggable) || draggable is null)
            return false;

        AddElement();
        ChildToSelf(draggable.Transform);
        return true;
    }

    protected override void WhenCreated() => eventLayerId = eventLayerId.Trim();

    protected override void HandleOnDragEnterInternal(PointerData eventData)
    {
        if (devDebug)
            PlatformLog.Message(
                $"{SceneObject.Name}{".HandleOnDragEnterInternal()".C(Color.Green)} EventData: {eventData}",
                this
            );
    }

    protected override void HandleOnDragExitInternal(PointerData eventData)
    {
        if (devDebug)
            PlatformLog.Message(
                $"{SceneObject.Name}{".HandleOnDragExitInternal()".C(Color.Red)} EventData: {eventData}",
                this
            );
    }

    protected override void HandleOnDropInternal(PointerData eventData)
    {
        if (HandleOnDrop(eventData))
        {
            eventData.IsUsed = true;
            dragDropEvents.OnDropSuccess.Invoke(eventData);
        }
        else
        {
            dragDropEvents.OnDropFail.Invoke(eventData);
        }
    }
}
