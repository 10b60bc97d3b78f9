namespace Core.Gui.PanelSupervision;

/// <summary>The axis that a full-screen panel turns about as it comes and goes.</summary>
public enum FlipDirection
{
    None,
    Horizontal,
    Vertical,
}
