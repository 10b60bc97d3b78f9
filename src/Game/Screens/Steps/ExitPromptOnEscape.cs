using Core.Gui.PanelSupervision;
using Engine.Inputs;
using Training.Hud;
using Training.Scenarios;

namespace Game.Screens.Steps;

/// <summary>Opens the leave prompt when Escape is pressed during a step scenario.</summary>
internal sealed class ExitPromptOnEscape : Component
{
    [Stored]
    public string promptName = "";

    /// <summary>Asked rather than the panel, so that the dialog steps aside.</summary>
    [Stored]
    public ExitScenarioPromptPanel? prompt;

    protected override void EachFrame()
    {
        if (
            Input.CancelWentDown
            && ScenarioDriver.Exists
            && ScenarioDriver.Instance.IsActive
            && PanelSupervisor.GetPanel(promptName) is { State: TransitionState.Hidden }
        )
        {
            if (prompt is not null)
                prompt.ExitScenarioPressed();
            else
                PanelSupervisor.ShowPanel(promptName);
        }
    }
}
