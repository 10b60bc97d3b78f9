namespace Core.Gui.PanelSupervision;

/// <summary>The edge of the screen beyond which a multi-state panel waits.</summary>
public enum ScreenEdge
{
    Closest,
    Left,
    Top,
    Right,
    Bottom,
}
