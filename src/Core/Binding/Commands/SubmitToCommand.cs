using Engine.UI.Events.Handling;

namespace Core.PropertyBindingSystem;

/// <summary>Runs a command when the submit key is pressed while its object is selected.</summary>
public class SubmitToCommand : CommandReference, ISubmitHandler
{
    public void WhenSubmitted() => ExecuteCommand();
}
