namespace Core.Gui.PanelSupervision;

/// <summary>Where a panel is between shown and hidden.</summary>
public enum TransitionState
{
    Shown,
    Hidden,
    ShowTransition,
    HideTransition,
}
