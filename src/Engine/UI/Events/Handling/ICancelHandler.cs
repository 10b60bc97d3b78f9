namespace Engine.UI.Events.Handling;

/// <summary>Hears Escape while its object, or one below it, is selected.</summary>
public interface ICancelHandler
{
    void WhenCancelled();
}
