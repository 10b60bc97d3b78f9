using Core.Gui.PanelSupervision;
using Engine.Inputs;
using Training.Scenarios;

namespace Game.Screens.Steps;

/// <summary>Opens the leave prompt when Escape is pressed during a step scenario.</summary>
internal sealed class ExitPromptOnEscape : Component
{
    [Stored]
    public string promptName = "";

    protected override void EachFrame()
    {
        if (
            Input.CancelWentDown
            && ScenarioDriver.Exists
            && ScenarioDriver.Instance.IsActive
            && PanelSupervisor.GetPanel(promptName) is { State: TransitionState.Hidden }
        )
            PanelSupervisor.ShowPanel(promptName);
    }
}
