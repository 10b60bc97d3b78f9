namespace ApplicationTraining.Model;

/// <summary>A control of the kind CheckBox on a recorded screen.</summary>
public sealed class ApplicationControlCheckbox : ApplicationControlBase
{
    public override ApplicationControlType GetControlType() => ApplicationControlType.CheckBox;
}
