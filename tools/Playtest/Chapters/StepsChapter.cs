using Core.DialogModule;
using Core.Gui.PanelSupervision;
using Engine.Inputs;
using Game;
using Game.Screens;
using Game.Screens.StepScenario;
using Rig;
using Training.Scenarios;

namespace Playtest.Chapters;

/// <summary>Step scenarios in the real game: the loading screen, a guest at the till, a colleague at the bar, the way out.</summary>
internal static class StepsChapter
{
    public static void Play(Tour tour)
    {
        var host = tour.Open(DunmarrowGame.Package(), StepCourse.Practice());
        host.PlayToMenu();
        host.AddStepStandIns();

        PanelSupervisor.HidePanel(PanelNames.MainMenu);
        host.Run(0.5f);
        ScenarioSupervisor.Instance.StartScenario(
            Scenarios.Models.ScenarioData.Data!.GetScenarioByResourceId(StepCourse.Till)!,
            certify: true
        );
        host.Run(0.8f);
        tour.Capture("loading");
        host.RunUntil(() => DialogManager.Instance.IsInDialog, 20, "the dialog");
        host.Run(3);
        tour.Capture("till");
        host.Press(Key.Escape);
        host.WaitForPanel(StepScenarioScreens.ExitPrompt);
        tour.Capture("leave-prompt");
        host.ClickWhenReady("scenario.stay");
        host.PlayStepScenario(until: () => Rig.ShiftBot.OpenExercise is not null);
        host.Run(1.5f);
        tour.Capture("minigame");
        host.PlayStepScenario();

        ScenarioSupervisor.Instance.ShowScenarioSelection();
        // A run's playthrough is stopped by the offline cache; where that has not stopped it, the tour does.
        if (Core.Backend.Playthrough.Id > 0)
            host.Await(Core.Backend.Playthrough.Stop(null));
        host.Run(2);
        host.StartStepScenario(StepCourse.Bar);
        host.RunUntil(() => DialogManager.Instance.IsInDialog, 20, "the dialog");
        host.Run(3);
        tour.Capture("bar");

        // The first run's card again, on its second use: it shows this run's answers only, none of the last one's marks.
        ScenarioDriver.Instance.StopScenario(failScenario: false);
        if (Core.Backend.Playthrough.Id > 0)
            host.Await(Core.Backend.Playthrough.Stop(null));
        host.Run(2);
        host.StartStepScenario(StepCourse.Till);
        host.PlayStepScenario(until: () => Rig.ShiftBot.OpenExercise is not null);
        host.Run(1.5f);
        tour.Capture("minigame-again");
    }
}
