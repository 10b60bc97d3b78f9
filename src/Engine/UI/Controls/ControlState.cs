namespace Engine.UI;

/// <summary>What a control shows.</summary>
public enum ControlState
{
    Normal,
    Highlighted,
    Pressed,
    Selected,
    Disabled,
}
