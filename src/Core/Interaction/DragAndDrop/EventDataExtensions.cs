using Engine.UI.Events;

namespace Core.Interaction;

/// <summary>Reads drag-and-drop facts off the pointer's event data.</summary>
public static class EventDataExtensions
{
    /// <summary>The object that the pointer is dragging, or null.</summary>
    public static SceneObject? GetDragObject(this PointerData eventData) => eventData.DraggedObject;
}
