/*
 * Holds the four events of a panel's show and hide transitions. Each lives in a stored public
 * field; the public properties give it out in its concrete type and let it be replaced, while the
 * explicit interface members read the same fields as IEngineEvent and have no setter. An event
 * replaced through a property is therefore replaced for readers of the interface too.
 */
using Core.Events;

namespace Core.Gui.PanelSupervision;

/// <summary>A panel's transition events, as the panel itself and its author see them.</summary>
public sealed class PanelTransitionEvents : IPanelTransitionEvents
{
    [Stored]
    public InterfacedEngineEvent onShowStart = new();

    [Stored]
    public InterfacedEngineEvent onShowComplete = new();

    [Stored]
    public InterfacedEngineEvent onHideStart = new();

    [Stored]
    public InterfacedEngineEvent onHideComplete = new();

    public InterfacedEngineEvent OnShowStart
    {
        get => onShowStart;
        set => onShowStart = value;
    }

    public InterfacedEngineEvent OnShowComplete
    {
        get => onShowComplete;
        set => onShowComplete = value;
    }

    public InterfacedEngineEvent OnHideStart
    {
        get => onHideStart;
        set => onHideStart = value;
    }

    public InterfacedEngineEvent OnHideComplete
    {
        get => onHideComplete;
        set => onHideComplete = value;
    }

    IEngineEvent IPanelTransitionEvents.OnShowStart => onShowStart;
    IEngineEvent IPanelTransitionEvents.OnShowComplete => onShowComplete;
    IEngineEvent IPanelTransitionEvents.OnHideStart => onHideStart;
    IEngineEvent IPanelTransitionEvents.OnHideComplete => onHideComplete;

    /// <summary>
    /// Clears the events held at this moment; one that was replaced earlier keeps its listeners.
    /// </summary>
    public void RemoveAllListeners()
    {
        onShowStart.RemoveAllListeners();
        onShowComplete.RemoveAllListeners();
        onHideStart.RemoveAllListeners();
        onHideComplete.RemoveAllListeners();
    }
}
