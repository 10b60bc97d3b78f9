namespace Engine.UI.Events.Handling;

/// <summary>Hears a button or finger go down on its object, and come up again wherever that may be.</summary>
public interface IPressHandler
{
    void WhenPressed(PointerData pointer);

    void WhenReleased(PointerData pointer) { }
}
