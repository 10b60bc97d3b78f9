namespace Engine.UI.Events.Handling;

/// <summary>Hears a press on its object turn into a drag, move and end.</summary>
public interface IDragHandler
{
    /// <summary>Called at the press, while it may still become a click.</summary>
    void WhenDragPossible(PointerData pointer) { }

    void WhenDragBegan(PointerData pointer) { }

    void WhenDragged(PointerData pointer);

    void WhenDragEnded(PointerData pointer) { }
}
