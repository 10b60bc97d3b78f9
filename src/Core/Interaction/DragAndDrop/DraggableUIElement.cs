using Engine.UI;
using Engine.UI.Canvases;
using Engine.UI.Events;
using Engine.UI.Layouts;

namespace Core.Interaction;

/// <summary>
/// A UI element that the pointer can pick up: while dragged it leaves its layout for the drag parent and lets the
/// pointer through to the targets below; at the end it stays with the target that accepted it, or goes back to the
/// place it came from.
/// </summary>
public sealed class DraggableUIElement : DragEventExposerBase<PointerDragEventsCancel>, IEventLayer
{
    [Stored]
    public string eventLayerId = "";

    /// <summary>Switches the element off once a target has taken it, so that it cannot be dragged again.</summary>
    [Stored]
    public bool disableWhenDropped = true;

    /// <summary>Keeps the grab point under the pointer instead of the element's pivot.</summary>
    [Stored]
    public bool usePreciseGrab;

    /// <summary>Follows the pointer in world space instead of on the canvas's plane.</summary>
    [Stored]
    public bool devUseGlobalPosition;

    [Stored]
    public bool resetRotationOnGrab = true;

    [Stored]
    public bool resetScaleOnGrab = true;

    [Stored]
    public bool unparentWithWorldPositionStays;

    [Stored]
    public bool reparentWithWorldPositionStays;

    [Stored]
    public bool debug;

    private Canvas? canvas;
    private CanvasGroup? canvasGroup;
    private LayoutRect? canvasUiRect;
    private LayoutRect? uiRect;

    private Transform? previousParent;
    private Vector3 previousParentLocalPosition;
    private int previousSiblingIndex;
    private bool layoutElementIgnoreLayoutState;
    private Transform? dragParent;
    private Vector2 relativeGrabPosition;
    private Vector3 relativeGrabPositionGlobal;

    // The target whose count the begin of the drag lowered, which a cancel owes the element back.
    private DragDropTargetUI? loweredTarget;

    public bool DevUseGlobalPosition
    {
        get => devUseGlobalPosition;
        set => devUseGlobalPosition = value;
    }

    public string EventLayerId => eventLayerId;

    public bool IsBeingDragged { get; private set; }

    public Transform? PreviousParentTransform => previousParent;

    public int PreviousSiblingIndex => previousSiblingIndex;

    public Canvas? ContainingCanvas =>
        canvas.IsAlive() ? canvas : canvas = GetInParents<Canvas>(includeInactive: true);

    public CanvasGroup CanvasGroup =>
        canvasGroup.IsAlive() ? canvasGroup : canvasGroup = GetOrAdd<CanvasGroup>();

    public LayoutRect? CanvasUiRect =>
        canvasUiRect.IsAlive() ? canvasUiRect : canvasUiRect = ContainingCanvas?.Transform as LayoutRect;

    public LayoutRect? UiRect => uiRect.IsAlive() ? uiRect : uiRect = Transform as LayoutRect;

    public bool IsPreviousParent(Transform? transform) =>
        transform is not null && transform == previousParent;

    /// <summary>Puts the element back at the parent, position and place among its siblings that it had before the drag.</summary>
    public void ResetParentToPrevious()
    {
        if (!previousParent.IsAlive())
            return;
        Transform.SetParent(previousParent, reparentWithWorldPositionStays);
        Transform.LocalPosition = previousParentLocalPosition;
        Transform.SiblingIndex = previousSiblingIndex;
    }

    /// <summary>The parent while dragging; none means the containing canvas.</summary>
    public void SetDragParent(Transform? parent) => dragParent = parent;

    public Transform? GetDragParent() => dragParent.IsAlive() ? dragParent : CanvasUiRect;

    protected override void WhenCreated() => eventLayerId = eventLayerId.Trim();

    protected override void HandleOnBeginDrag(PointerData eventData)
    {
        if (debug)
            PlatformLog.Message("HandleOnBeginDrag()", SceneObject);

        IsBeingDragged = true;
        previousParent = Transform.Parent;
        previousParentLocalPosition = Transform.LocalPosition;
        previousSiblingIndex = Transform.SiblingIndex;
        eventData.UsesDragThreshold = true;

        loweredTarget = GetInParents<DragDropTargetUI>();
        loweredTarget?.RemoveElement();

        Transform.SetParent(GetDragParent(), unparentWithWorldPositionStays);
        if (resetScaleOnGrab)
            Transform.LocalScale = Vector3.One;
        if (resetRotationOnGrab)
            Transform.Rotation = Quaternion.Identity;

        if (
            usePreciseGrab
            && UiRect is { } rect
            && rect.TryScreenToLocal(eventData.PressPosition, out var grab)
        )
        {
            relativeGrabPosition = grab;
            relativeGrabPositionGlobal = rect.PointToWorld(grab.WithZ()) - Transform.Position;
        }

        CanvasGroup.BlocksHits = false;
        if (Get<LayoutElement>() is { } layoutElement)
        {
            layoutElementIgnoreLayoutState = layoutElement.IgnoresLayout;
            layoutElement.IgnoresLayout = true;
        }
    }

    protected override void HandleOnDrag(PointerData eventData)
    {
        if (devUseGlobalPosition)
        {
            if (UiRect is { } rect && rect.TryScreenToLocal(eventData.Position, out var onPlane))
                Transform.Position =
                    rect.PointToWorld(onPlane.WithZ())
                    - (usePreciseGrab ? relativeGrabPositionGlobal : Vector3.Zero);
            return;
        }

        if (CanvasUiRect is { } canvasRect && canvasRect.TryScreenToLocal(eventData.Position, out var local))
            Transform.LocalPosition = (
                local - (usePreciseGrab ? relativeGrabPosition : Vector2.Zero)
            ).WithZ();
    }

    protected override void HandleOnEndDrag(PointerData eventData)
    {
        if (debug)
            PlatformLog.Message($"HandleOnEndDrag() Event.Used? = {eventData.IsUsed}", SceneObject);

        IsBeingDragged = false;
        CanvasGroup.BlocksHits = true;
        if (Get<LayoutElement>() is { } layoutElement)
            layoutElement.IgnoresLayout = layoutElementIgnoreLayoutState;

        var lowered = loweredTarget;
        loweredTarget = null;
        if (eventData.IsUsed)
        {
            if (disableWhenDropped)
                IsEnabled = false;
            return;
        }

        if (debug)
            PlatformLog.Message($"{ObjectName}: Drag cancelled", SceneObject);
        if (lowered.IsAlive())
            lowered.AddElement();
        ResetParentToPrevious();
        pointerDragEvents.OnCancelDrag.Invoke(eventData);
    }
}
