/*
 * Starts a till module from the shift list, as a player would, and checks the way back to the
 * menus after finishing it and after leaving it midway. Both tests pass through the modules panel
 * to the play panel, drive the process with PlayProcess and wait for the intro panel to return.
 * They then check that the process camera context is gone, and either that a highscore was stored
 * or that no driver, panel or content stays behind.
 */
using ApplicationTraining.UI;
using Core.CameraSystems;
using Core.Gui.PanelSupervision;
using Game.Screens.Menu;
using Scenarios.Models;
using Training.Scenarios;

namespace Game.Tests.Training.ApplicationTraining.Player;

public sealed class TrainingMenuTests
{
    [Fact]
    public void AModulePickedFromTheMenusPlaysOnTheTillsScreenAndCountsOnItsHighscores()
    {
        using var host = new TestHost(DunmarrowGame.Package(), practice: new());
        host.PlayToMenu();
        host.AddStepStandIns();

        host.OpenShiftList();
        host.ClickWhenReady(ScenariosPage.TillTraining);
        host.WaitForPanel(AppTrainingIntroPanel.ModulesPanelName);
        host.ClickWhenReady("apptraining.menu.play");
        host.RunUntil(() => PanelSupervisor.IsPanelShowing(AppTrainingPlayPanel.PanelName), 20, "the player");
        // The camera context must exist while the module plays; without this check, its absence at
        // the end would prove nothing.
        Assert.True(VirtualCameraContext.Exists(ScenarioNames.ProcessCameraContext));
        Assert.True(host.PlayProcess());

        host.WaitForPanel(AppTrainingIntroPanel.PanelName, 20);
        host.Run(2);
        var module = ScenarioData.Data!.GetScenarioByResourceId("till_oat_latte")!;
        Assert.True(module.PlayerData.Highscore > 0);
        Assert.False(VirtualCameraContext.Exists(ScenarioNames.ProcessCameraContext));
        // The text is built from the stored highscore, so the panel has to show the value the
        // scenario data now holds.
        host.WaitToSee($"{module.PlayerData.Highscore} points");
    }

    [Fact]
    public void LeavingAModuleMidwayBringsBackTheMenusAndLeavesNoViewOfTheTillBehind()
    {
        using var host = new TestHost(DunmarrowGame.Package(), practice: new());
        host.PlayToMenu();
        host.AddStepStandIns();
        host.OpenShiftList();
        host.ClickWhenReady(ScenariosPage.TillTraining);
        host.WaitForPanel(AppTrainingIntroPanel.ModulesPanelName);
        host.ClickWhenReady("apptraining.menu.play");
        host.RunUntil(() => PanelSupervisor.IsPanelShowing(AppTrainingPlayPanel.PanelName), 20, "the player");
        host.PlayProcess(until: () => host.ProcessPlayer.CurrentStepIndex == 1);

        host.ClickWhenReady("apptraining.leave");
        host.WaitForPanel(AppTrainingIntroPanel.PanelName, 20);
        // The wait covers the player's clean-up and the camera blend one after the other, plus a
        // second to spare. Checked earlier, the content or the camera context could still be
        // there.
        host.Run(AppTrainingPlayPanel.CleanUpSeconds + ScenarioStepApplicationDriver.CameraBlendSeconds + 1);

        Assert.False(ScenarioDriver.Instance.IsActive);
        Assert.False(PanelSupervisor.IsPanelShowing(AppTrainingPlayPanel.PanelName));
        Assert.False(VirtualCameraContext.Exists(ScenarioNames.ProcessCameraContext));
        Assert.Empty(host.ProcessPlayer.contentTransform!.Children);
    }
}
