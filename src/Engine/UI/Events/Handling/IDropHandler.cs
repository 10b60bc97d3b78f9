namespace Engine.UI.Events.Handling;

/// <summary>Hears a drag end over its object, before the dragged object does.</summary>
public interface IDropHandler
{
    void WhenDropped(PointerData pointer);
}
