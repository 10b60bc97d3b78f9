namespace Engine.UI.Events.Handling;

/// <summary>Hears the arrow keys while its object is selected.</summary>
public interface INavigationHandler
{
    void WhenNavigated(NavigationDirection direction);
}
