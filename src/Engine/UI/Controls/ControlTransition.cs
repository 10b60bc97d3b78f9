namespace Engine.UI;

/// <summary>How a control shows its state.</summary>
public enum ControlTransition
{
    None,
    Tint,
}
