namespace Engine.UI.Events.Handling;

/// <summary>Hears Enter while its object is selected.</summary>
public interface ISubmitHandler
{
    void WhenSubmitted();
}
