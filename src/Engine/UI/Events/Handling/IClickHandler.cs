namespace Engine.UI.Events.Handling;

/// <summary>Hears a press and release on its object, with any button, that did not become a drag.</summary>
public interface IClickHandler
{
    void WhenClicked(PointerData pointer);
}
