namespace Engine.UI.Events.Handling;

/// <summary>Hears its object become the selected one, which gets the keyboard, and cease to be.</summary>
public interface ISelectionHandler
{
    void WhenSelected();

    void WhenDeselected();
}
