using System.Linq;
using Core.DialogModule;
using Core.Gui.PanelSupervision;
using Core.Minigames;
using Engine.Inputs;
using Engine.UI;
using Game.Screens.StepScenario;
using Rig;
using Scenarios;
using Scenarios.Models;
using ScenarioSelection.UI;
using Training.Hud;
using Training.Scenarios;

namespace Playtest.Chapters;

/// <summary>
/// The overlay of a step scenario during a dialog and a minigame, its streak row and its summary in a real run; then
/// the hint and milestones of an application step and the way out, driven by hand.
/// </summary>
internal static class StepHudChapter
{
    private const string MilkAllergy = "milk_allergy";
    private const float Transition = 1;

    /// <summary>The wrong clicks in a row after which the overlay offers the phase's hint.</summary>
    private const int Hinted = 3;

    public static void Play(Tour tour)
    {
        var host = tour.Open(Game.DunmarrowGame.Package(), practice: new());
        host.PlayToMenu();
        ShowWhatALineLost(tour, host);
        ShowCarefulAndCarelessSummaries(tour, host);
        PlayARun(tour, host);
        ShowByHand(tour, host);
    }

    /// <summary>
    /// The summaries of a situation that ends at the till and of a till lesson, played carelessly and carefully: a run
    /// that lost more than it won says what it lost, and one with a streak says what the streak paid.
    /// </summary>
    private static void ShowCarefulAndCarelessSummaries(Tour tour, TestHost host)
    {
        foreach (var id in new[] { "cleaning_down", "till_refund_drink" })
        {
            foreach (var (right, how) in new[] { (false, "careless"), (true, "careful") })
            {
                host.StartStepScenario(id);
                host.PlayStepScenario(right);
                host.Run(Transition * 6);
                tour.Capture($"step-summary-{id}-{how}");
                PanelSupervisor.HidePanel(ScenarioNames.ScoreSummaryPanel);
                host.Run(Transition);
            }
        }
    }

    /// <summary>The points of a poor line float up from it, as those of a good one do, clear of the lines on offer.</summary>
    private static void ShowWhatALineLost(Tour tour, TestHost host)
    {
        host.StartStepScenario("cleaning_down");
        host.RunUntil(
            () =>
                Stage
                    .FindAll<Core.DialogModule.Gui.SelectableDialogNodeAlternative>()
                    .Exists(line => line is { IsResponsive: true, IsInteractable: true }),
            20,
            "the lines on offer"
        );
        host.Run(1);
        host.ChooseLine(best: false);
        tour.Capture("step-line-lost");
        host.Run(0.6f);
        tour.Capture("step-line-lost-later");
        ScenarioDriver.Instance.StopScenario(failScenario: false);
        host.Run(Transition * 2);
    }

    /// <summary>The sizes that a step scenario must fit: the usual window, a small laptop's and the smallest.</summary>
    public static void AtThreeSizes(Tour tour, TestHost host, string name)
    {
        foreach (var (width, height) in new[] { (1280, 720), (1024, 600), (800, 600) })
        {
            Display.Resize(width, height);
            host.Step();
            tour.Capture($"{name}-{width}x{height}");
        }
        Display.Resize(1280, 720);
        host.Step();
    }

    private static void PlayARun(Tour tour, TestHost host)
    {
        // As from its tile: the highscores follow the category that the menu has open.
        var scenario = ScenarioData.Data!.GetScenarioByResourceId(MilkAllergy)!;
        var category = ScenarioData
            .Data.GetAllCategories()
            .First(topic => topic.Scenarios.Contains(scenario));
        Stage
            .AllRoots.Select(root => root.GetInChildren<ScenarioSelectionControl>(includeInactive: true))
            .First(menu => menu is not null)!
            .SelectCategory(category);
        host.StartStepScenario(MilkAllergy);
        host.RunUntil(() => DialogManager.Instance.IsInDialog, 20, "the dialog");
        host.Run(3);
        AtThreeSizes(tour, host, "step-overlay-in-a-dialog");
        // The guest's order at the till, from her last line: a process on the shop's screen, with the overlay beside it.
        host.PlayStepScenario(until: () => host.MissAnswer(Hinted));
        host.Run(1);
        AtThreeSizes(tour, host, "step-overlay-beside-the-till");
        host.PlayStepScenario(until: () => ShiftBot.OpenExercise is not null);
        host.Run(1.5f);
        AtThreeSizes(tour, host, "step-overlay-over-a-minigame");
        host.PlayStepScenario(until: () => ShiftBot.OpenExercise is null);
        host.Run(0.6f);
        tour.Capture("step-streak");
        host.PlayStepScenario();
        host.Run(Transition * 6);
        AtThreeSizes(tour, host, "step-summary-certified");
        host.Click("Switch highscores");
        host.Run(Transition);
        tour.Capture("step-summary-department-highscores");

        host.Click("summary.restart_help");
        host.RunUntil(() => ScenarioDriver.Instance.IsActive, 10, "the run with help");
        host.WaitForStep(0);
        // With help, every answer is the worst: the better line follows each, and the unsafe one ends only the talk.
        var tip = Stage.Find<Core.Gui.FeedbackHandlerPanel>()!;
        host.PlayStepScenario(right: false, until: () => tip is { IsVisible: true, TitleText.Length: > 0 });
        host.Run(1);
        tour.Capture("step-help-right-answer");
        host.PlayStepScenario(right: false, until: () => ShiftBot.OpenExercise is TrueFalseMinigameElement);
        host.Run(MinigamePlay.OpeningSeconds);
        host.AnswerMinigame(ShiftBot.OpenExercise!, right: false);
        host.Run(1);
        tour.Capture("step-exercise-explained");
        // The order to put right, answered wrong: its right order and why, with the button still on the card.
        host.PlayStepScenario(right: false, until: () => ShiftBot.OpenExercise is RankingMinigameElement);
        host.Run(MinigamePlay.OpeningSeconds);
        host.AnswerMinigame(ShiftBot.OpenExercise!, right: false);
        host.RunUntil(
            () => Stage.Find<RankingPanel>() is { Explanation.Length: > 0 },
            10,
            "the order's reason"
        );
        host.Run(1);
        AtThreeSizes(tour, host, "step-order-explained");
        host.PlayStepScenario(right: false);
        host.Run(Transition * 4);
        AtThreeSizes(tour, host, "step-summary-with-help");
        host.Click("summary.restart");
        host.Run(Transition);
        tour.Capture("step-play-again");
        host.Click("play_again.certify");
        host.RunUntil(() => ScenarioDriver.Instance.IsActive, 10, "the run again");
        host.WaitForStep(0);
        host.PlayStepScenario(right: false);
        host.Run(Transition * 4);
        tour.Capture("step-summary-failed");
    }

    private static void ShowByHand(Tour tour, TestHost host)
    {
        PanelSupervisor.HidePanel(ScenarioNames.ScoreSummaryPanel);
        host.Run(Transition);
        // The hint and the milestones of an application step, set by hand so that every one of them shows at once.
        var run = ScenarioSupervisor.Instance;
        run.StartScenarioOverride = (_, _) => run.SetMaxNumCorrect(6);
        run.StartScenario(ScenarioData.Data!.GetScenarioByResourceId(MilkAllergy)!, certify: true);
        run.StartScenarioOverride = null;
        var overlay = ScenarioOverlay.Instance;
        overlay.Show();
        overlay.ShowTopBar();
        overlay.SetMilestones([
            new ScenarioMilestone { Text = "Open the order" },
            new ScenarioMilestone { Text = "Add the allergy note", HasHint = true },
            new ScenarioMilestone { Text = "Take payment" },
        ]);
        host.Step();
        overlay.UpdateHint("The allergy note sits under the drink, in the second tab.");
        overlay.SetMilestone("Add the allergy note");
        host.Run(2.5f);
        run.CompleteStep(true);
        host.Run(0.6f);
        run.IncorrectAnswer();
        run.CompleteStep(true);
        host.Run(0.6f);
        overlay.ShowHint();
        run.CompleteStep(true);
        host.Run(Transition);
        AtThreeSizes(tour, host, "step-hint-and-milestones");
        overlay.HideHint();
        overlay.HideTopBar();

        StreakBonus.SetCallbackFor(StreakRow.HotSpot, () => { });
        for (int i = 0; i < 3; i++)
            StreakBonus.ProgressFor(StreakRow.HotSpot);
        host.Run(3.4f);
        tour.Capture("step-streak-bonus");
        host.Run(4);

        host.Click("Leave scenario");
        host.Run(Transition);
        AtThreeSizes(tour, host, "step-exit-prompt");
        host.Press(Key.Escape);
        host.Run(Transition);
        overlay.Hide();
        host.Run(Transition);
    }
}
