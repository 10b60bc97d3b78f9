using System.Linq;
using ApplicationTraining.UI;
using Core.Gui;
using Core.Gui.PanelSupervision;
using Core.Utilities;
using Game.Screens;
using Game.Screens.TillTraining;
using Scenarios.Models;
using Training.Scenarios;

namespace Game.Flow;

/// <summary>
/// The way into the application-training menus from the main menu and back, and the run of a module picked there:
/// its scenario plays on the till's screen, and the menus come back when it is over.
/// </summary>
public sealed class AppTrainingMenus : Highlander<AppTrainingMenus>
{
    private AppTrainingIntroPanel? intro;
    private bool isPlayingModule;

    /// <summary>The screen of the menus, with this component on it.</summary>
    public static SceneObject Build()
    {
        var flow = new AppTrainingMenus();
        var screen = AppTrainingMenuScreens.Build(flow.PlayModule, flow.Close, out var intro);
        flow.intro = intro;
        return screen.With(flow);
    }

    /// <summary>The categories whose every module is a recorded process.</summary>
    public static List<ScenarioCategory> TrainingCategories() =>
        ScenarioData.Data is not { } catalogue
            ? []
            :
            [
                .. catalogue
                    .GetAllCategories()
                    .Where(category =>
                        category.Scenarios is [_, ..] scenarios
                        && scenarios.All(scenario => scenario.IsLesson)
                    ),
            ];

    /// <summary>Leaves the main menu for the application-training menus.</summary>
    public void Open()
    {
        // The main menu takes clicks while it fades out to another frame, which the menus would then cover.
        if (Fader.Instance.IsFadeInProgress)
            return;
        PanelSupervisor.HidePanel(PanelNames.MainMenu);
        intro?.SetCategories(TrainingCategories());
        PanelSupervisor.ShowPanel(AppTrainingIntroPanel.PanelName);
    }

    public void Close()
    {
        LetGoOfSelection();
        PanelSupervisor.HidePanel(AppTrainingIntroPanel.PanelName);
        // The main menu takes clicks while it fades, so a step scenario may have started from another of its menus.
        if (!ScenarioDriver.Exists || !ScenarioDriver.Instance.IsActive)
            PanelSupervisor.ShowPanel(PanelNames.MainMenu);
    }

    /// <summary>
    /// Puts the menus away at once as the main menu goes for a shift or free roam: they stand in for the main menu
    /// and lie over nothing else, and a module cut short there does not bring them back.
    /// </summary>
    public void CloseAtOnce()
    {
        LetGoOfSelection();
        if (isPlayingModule && ScenarioSupervisor.Exists)
            ScenarioSupervisor.Instance.OnCompleted.RemoveListener(OnModuleOver);
        isPlayingModule = false;
        PanelSupervisor.HidePanel(AppTrainingIntroPanel.PanelName, null, skipAnimation: true);
    }

    /// <summary>Plays the module's scenario, which counts towards its highscores, and returns to the menus after its summary.</summary>
    public void PlayModule(Scenario scenario)
    {
        if (isPlayingModule)
            return;
        isPlayingModule = true;
        PanelSupervisor.HidePanel(AppTrainingIntroPanel.PanelName);
        // A module ends as a step scenario does, in the scenarios' selection, at once when it is left midway and
        // otherwise from its summary: these menus stand for that selection, and never lie under the summary.
        ScenarioSupervisor.Instance.OnShowScenarioSelection = ReturnInsteadOfSelection;
        ScenarioSupervisor.Instance.OnCompleted.AddListener(OnModuleOver);
        ScenarioSupervisor.Instance.StartScenario(scenario, certify: true);
    }

    protected override void OnOnDestroy()
    {
        LetGoOfSelection();
        if (ScenarioSupervisor.Exists)
            ScenarioSupervisor.Instance.OnCompleted.RemoveListener(OnModuleOver);
    }

    private void ReturnInsteadOfSelection()
    {
        LetGoOfSelection();
        PanelSupervisor.ShowPanel(AppTrainingIntroPanel.PanelName);
    }

    private void LetGoOfSelection()
    {
        if (
            ScenarioSupervisor.Exists
            && ScenarioSupervisor.Instance.OnShowScenarioSelection == ReturnInsteadOfSelection
        )
            ScenarioSupervisor.Instance.OnShowScenarioSelection = null;
    }

    private void OnModuleOver(bool completed)
    {
        ScenarioSupervisor.Instance.OnCompleted.RemoveListener(OnModuleOver);
        isPlayingModule = false;
    }
}
