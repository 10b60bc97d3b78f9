using System.Linq;
using _Zembl.Scripts;
using Core;
using Core.DialogModule;
using Core.DialogModule.Gui;
using Core.DialogModule.Models;
using Core.Gui.PanelSupervision;
using Core.Minigames;
using Engine.UI.Controls;
using Game.Screens;
using Game.Screens.Kit;
using Game.Screens.Kit.Style;
using Scenarios.Models;
using Training.Results;
using Training.Scenarios;

namespace Rig;

/// <summary>Plays step scenarios: starts one as its tile would, answers its dialogs and minigames, and leaves it.</summary>
public static class StepPlay
{
    private const float LongestStepScenario = 300;
    private const string ReflectionCard = "ReflectionCard";

    extension(TestHost host)
    {
        /// <summary>From the main menu into the first step of the scenario with that resource id or token.</summary>
        public Scenario StartStepScenario(string id, bool help = false)
        {
            var scenario =
                ScenarioData.Data?.GetScenarioByResourceId(id)
                ?? ScenarioData.Data?.GetScenario(id)
                ?? throw host.Failure($"The catalogue has no scenario \"{id}\".");
            if (PanelSupervisor.IsPanelShowing(PanelNames.MainMenu))
                PanelSupervisor.HidePanel(PanelNames.MainMenu);
            ScoreEventReceiver.IsActive = false;
            ScenarioSupervisor.Instance.StartScenario(scenario, certify: !help);
            host.WaitForStep(0);
            return scenario;
        }

        /// <summary>Waits until the step with that index has begun.</summary>
        public void WaitForStep(int index, float seconds = 30) =>
            host.RunUntil(
                () => ScenarioDriver.Instance.CurrentStepIndex >= index,
                seconds,
                $"step {index + 1} of the scenario"
            );

        /// <summary>Answers every dialog, minigame and application step as well as it can be, or as badly, until the run is over.</summary>
        public void PlayStepScenario(bool right = true, Func<bool>? until = null)
        {
            var deadline = Clock.Time + LongestStepScenario;
            while (ScenarioDriver.Instance.IsActive && until?.Invoke() != true)
            {
                if (Clock.Time > deadline)
                    throw host.Failure(
                        $"The step scenario never ended. On screen: {string.Join(" | ", host.TextsOnScreen())}"
                    );
                if (ShiftBot.OpenExercise is { } exercise)
                {
                    host.Run(MinigamePlay.OpeningSeconds);
                    host.AnswerMinigame(exercise, right);
                    host.RunUntil(() =>
                        ShiftBot.OpenExercise != exercise || !ScenarioDriver.Instance.IsActive
                    );
                }
                // A line of a dialog may start a process, which plays while the dialog waits.
                else if (host.AnswerProcessPhase(right)) { }
                else if (DialogManager.Instance.IsInDialog)
                {
                    host.ChooseLine(right);
                }
                else
                {
                    host.Step();
                }
            }
        }

        /// <summary>The selection, the overlay and the summary are screens of their own; until they are in the game, empty ones stand in.</summary>
        public void AddStepStandIns()
        {
            foreach (
                var name in (string[])
                    [
                        ScenarioNames.SelectionPanel,
                        ScenarioNames.OverlayPanel,
                        ScenarioNames.ScoreSummaryPanel,
                    ]
            )
            {
                if (PanelSupervisor.PanelExists(name))
                    continue;
                var panel = Ui.Layer().AsPanel(name);
                if (name == ScenarioNames.ScoreSummaryPanel)
                    panel.With(new ScenarioScoreSummaryPanel());
                host.Add(Ui.Screen($"{name} stand-in", ScreenOrder.Menu, panel));
            }
            if (!StreakBonus.BonusViews.Any(row => row.Identifier == ScenarioNames.MinigameStreak))
                host.Add(
                    new SceneObject("Streaks stand-in").With(
                        new StreakBonus(),
                        new SceneObject("Row").With(new StandInRow())
                    )
                );
            host.Step();
        }

        /// <summary>Picks the best or the worst line on offer, or reads on past a reflection.</summary>
        public void ChooseLine(bool best = true)
        {
            var choices = Stage
                .FindAll<SelectableDialogNodeAlternative>()
                .FindAll(each =>
                    each is { IsResponsive: true, IsInteractable: true, IsSelected: false }
                    && ((Target)each).ReadyPoint() is not null
                );
            if (choices.Count == 0)
            {
                if (
                    Stage.Find(ReflectionCard)?.GetInChildren<Button>() is { } onward
                    && ((Target)onward).ReadyPoint() is not null
                )
                    host.Click(onward);
                else
                    host.Step();
                return;
            }
            var scoreOf = (SelectableDialogNodeAlternative each) =>
                each.Data.GetScoringDefinitions().Sum(definition => definition.Value);
            host.Click(best ? choices.MaxBy(scoreOf)! : choices.MinBy(scoreOf)!);
            host.Run(0.5f);
        }
    }

    /// <summary>Takes the place of the streak row that minigames advance, while the game has none.</summary>
    private sealed class StandInRow : Component, IStreakBonusView
    {
        public string Identifier => ScenarioNames.MinigameStreak;

        public void SetCallback(Action bonusReachedCallback) { }

        public void Progress() { }

        public void Rewind(bool showEffect, bool resetTotalCounter) { }

        public void Show() { }

        public void Hide() { }
    }
}
