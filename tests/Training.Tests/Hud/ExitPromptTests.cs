/*
 * Checks that the question whether to leave a step scenario hides an open dialog and brings it
 * back once answered with staying. The same host then goes through it again with the dialog hidden
 * beforehand, so the prompt has to remember what it displaced rather than show a dialog
 * regardless.
 */
using Core.DialogModule.Gui;
using Core.Gui.PanelSupervision;
using Engine.Inputs;
using Game.Screens.StepScenario;

namespace Training.Tests.Hud;

public sealed class ExitPromptTests
{
    [Fact]
    public void TheQuestionTakesTheDialogsPlaceAndGivesItBackWhenTheTraineeStays()
    {
        using var host = HudBench.Open();
        HudBench.Start(host, answers: 2);
        PanelSupervisor.ShowPanel(DialogPanel.PanelName);
        host.Run(1);

        host.Click("Leave scenario");
        host.Run(1);
        Assert.True(PanelSupervisor.IsPanelShowing(StepScenarioScreens.ExitPrompt));
        Assert.False(PanelSupervisor.IsPanelShowing(DialogPanel.PanelName));

        host.Click("scenario.stay");
        host.Run(1);
        Assert.False(PanelSupervisor.IsPanelShowing(StepScenarioScreens.ExitPrompt));
        Assert.True(PanelSupervisor.IsPanelShowing(DialogPanel.PanelName));

        // Without a dialog before it, staying leaves none behind.
        PanelSupervisor.HidePanel(DialogPanel.PanelName);
        host.Run(1);
        host.Click("Leave scenario");
        host.Run(1);
        // Escape answers the prompt as the stay button does, so the second round covers the other
        // way to stay.
        host.Press(Key.Escape);
        host.Run(1);
        Assert.False(PanelSupervisor.IsPanelShowing(DialogPanel.PanelName));
        Assert.False(PanelSupervisor.IsPanelShowing(StepScenarioScreens.ExitPrompt));
    }
}
