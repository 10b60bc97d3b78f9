namespace MediaMaker.Tills;

/// <summary>The kinds of control a recorded screen can hold, named as the content names them.</summary>
internal enum ControlKind
{
    Button,
    Textbox,
    Checkbox,
    Dropdown,
}
