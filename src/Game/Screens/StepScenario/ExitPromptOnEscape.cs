using ApplicationTraining.Logic;
using Core.Gui.PanelSupervision;
using Core.Utilities;
using Engine.Inputs;
using Training.Hud;
using Training.Scenarios;

namespace Game.Screens.StepScenario;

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
        if (Input.CancelWentDown)
            DecideAtFrameEnd(Clock.Frame);
    }

    // Decided at the frame's end: a recorded screen's phase may take the same press as its answer, and which of the
    // two runs first in a frame is not fixed. A method of its own, so that the closure is made only for a press.
    private void DecideAtFrameEnd(int frame) => Execute.OnEndOfFrame(() => OpenUnlessAnswered(frame));

    private void OpenUnlessAnswered(int frame)
    {
        if (
            IsDestroyed
            || ApplicationProcessStepPhaseBehaviour.TookEscapeIn(frame)
            || !ScenarioDriver.Exists
            || !ScenarioDriver.Instance.IsActive
            || PanelSupervisor.GetPanel(promptName) is not { State: TransitionState.Hidden }
        )
            return;
        if (prompt is not null)
            prompt.ExitScenarioPressed();
        else
            PanelSupervisor.ShowPanel(promptName);
    }
}
