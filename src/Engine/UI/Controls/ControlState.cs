namespace Engine.UI.Controls;

/// <summary>What a control shows.</summary>
public enum ControlState
{
    Normal,
    Highlighted,
    Pressed,
    Selected,
    Disabled,
}
