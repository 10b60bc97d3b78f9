namespace Core.Gui.PanelSupervision;

/// <summary>The side that a full-screen panel slides from or to.</summary>
public enum OffscreenPosition
{
    None,
    Right,
    Left,
    Bottom,
    Top,
}
