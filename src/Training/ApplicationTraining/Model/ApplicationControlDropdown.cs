namespace ApplicationTraining.Model;

/// <summary>A control of the kind DropDownMenu on a recorded screen.</summary>
public sealed class ApplicationControlDropdown : ApplicationControlTextBase
{
    public override ApplicationControlType GetControlType() => ApplicationControlType.DropDownMenu;
}
