namespace ApplicationTraining.Model;

/// <summary>The kinds of control on a recorded screen.</summary>
public enum ApplicationControlType
{
    Button = 0,
    TextBox = 1,
    CheckBox = 2,
    DropDownMenu = 3,
}
