namespace Core.Gui.PanelSupervision;

/// <summary>Lets a button show or hide a panel by name.</summary>
public sealed class PanelHelper : Component
{
    public void ShowPanel(string panelname) => PanelSupervisor.ShowPanel(panelname);

    public void HidePanel(string panelname) => PanelSupervisor.HidePanel(panelname);
}
