using Core.Gui.PanelSupervision;
using Core.InputSystems;
using Engine.Inputs;
using Training.Hud;
using Training.Scenarios;

namespace Game.Screens.StepScenario;

/// <summary>
/// Opens the leave prompt when Escape is pressed during a step scenario. It stands with the world, below every
/// screen: a lesson that asks for Escape, a note or a prompt that Escape closes, each has the key first.
/// </summary>
internal sealed class ExitPromptOnEscape : Component, IKeyTaker
{
    [Stored]
    public string promptName = "";

    /// <summary>Asked rather than the panel, so that the dialog steps aside.</summary>
    [Stored]
    public ExitScenarioPromptPanel? prompt;

    int IKeyTaker.KeyPlace => KeyPlaces.World;

    bool IKeyTaker.TakeKey(in Keystroke keystroke)
    {
        if (
            !keystroke.IsPressOf(GameKeys.Leave)
            || !ScenarioDriver.Exists
            || !ScenarioDriver.Instance.IsActive
            || PanelSupervisor.GetPanel(promptName) is not { State: TransitionState.Hidden }
        )
            return false;
        if (prompt is not null)
            prompt.ExitScenarioPressed();
        else
            PanelSupervisor.ShowPanel(promptName);
        return true;
    }

    protected override void WhenEnabled() => KeyRouter.Add(this);

    protected override void WhenDisabled() => KeyRouter.Remove(this);
}
