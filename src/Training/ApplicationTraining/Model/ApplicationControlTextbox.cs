namespace ApplicationTraining.Model;

/// <summary>A control of the kind TextBox on a recorded screen.</summary>
public sealed class ApplicationControlTextbox : ApplicationControlTextBase
{
    public override ApplicationControlType GetControlType() => ApplicationControlType.TextBox;
}
