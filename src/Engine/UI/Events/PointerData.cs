using Engine.Inputs;
using Engine.UI.Events.Handling;

namespace Engine.UI.Events;

/// <summary>
/// The state of one mouse button or finger, handed to pointer handlers. The same object serves every event of
/// that pointer, so copy what must outlast the call. Positions are screen pixels from the lower left.
/// </summary>
public sealed class PointerData
{
    /// <summary>The finger's id; null for the mouse.</summary>
    public int? FingerId { get; init; }

    public MouseButton Button { get; init; }

    public Vector2 Position { get; set; }

    /// <summary>The movement in this frame.</summary>
    public Vector2 Delta { get; set; }

    public Vector2 PressPosition { get; set; }

    /// <summary>Notches turned in this frame; positive is up and right.</summary>
    public Vector2 Wheel { get; set; }

    /// <summary>1 for a click, 2 for the second click of a double click on one object, and so on.</summary>
    public int ClickCount { get; set; }

    /// <summary>What is under the pointer now.</summary>
    public PointerHit? Hit { get; set; }

    /// <summary>What was under the pointer at the press.</summary>
    public PointerHit? PressHit { get; set; }

    /// <summary>The object under the pointer and its ancestors, as far as they have been told so.</summary>
    public List<SceneObject> Hovered { get; init; } = [];

    /// <summary>The object that took the press and is owed the release.</summary>
    public SceneObject? PressedObject { get; set; }

    /// <summary>The object that is being dragged, or will be if the press moves far enough.</summary>
    public SceneObject? DraggedObject { get; set; }

    public bool IsDragging { get; set; }

    /// <summary>Cleared in <see cref="IDragHandler.WhenDragPossible"/> to make the slightest movement a drag.</summary>
    public bool UsesDragThreshold { get; set; } = true;

    /// <summary>A mark that one handler leaves for later ones in the same frame, such as "this drop was accepted".</summary>
    public bool IsUsed { get; set; }

    /// <summary>The click handler nearest to the latest press.</summary>
    internal SceneObject? ClickTarget { get; set; }

    internal bool IsDown { get; set; }

    /// <summary>Whether the pointer has gone as far as the drag threshold from where it was pressed, in this press.</summary>
    internal bool HasStrayed { get; set; }

    public override string ToString() =>
        $"{Button} at {Position}, over {Hit?.Target.Name ?? "nothing"}, dragging {(IsDragging ? DraggedObject?.Name : "nothing")}";
}
