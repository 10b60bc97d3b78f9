namespace Engine.UI.Controls;

/// <summary>How a control shows its state.</summary>
public enum ControlTransition
{
    None,
    Tint,
}
