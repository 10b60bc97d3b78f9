using Core.Events;

namespace Core.Gui.PanelSupervision;

/// <summary>The beginnings and ends of a panel's transitions. An instant switch raises both.</summary>
public interface IPanelTransitionEvents
{
    IEngineEvent OnShowStart { get; }
    IEngineEvent OnShowComplete { get; }
    IEngineEvent OnHideStart { get; }
    IEngineEvent OnHideComplete { get; }
}
