using System.Linq;
using _Zembl.Scripts;
using _Zembl.Scripts.Microgames;
using _Zembl.Scripts.StoryboardFrames;
using ApplicationTraining.UI;
using Core.DialogModule;
using Core.Gui;
using Core.Gui.PanelSupervision;
using Core.PlayerSystem;
using Core.StoryboardModule;
using Game.Screens;
using Game.Screens.Selection;
using Game.Screens.StepScenario;
using Quorvel.Dunmarrow;
using Rig;
using Training.Scenarios;

namespace Playtest.Soaking;

/// <summary>Finds the faults that log nothing: states that are fine in passing, but must not last.</summary>
internal sealed class Watchdog(TestHost host, Journal journal)
{
    private static readonly string[] Notices = [PanelNames.PreGame, PanelNames.Info, PanelNames.Feedback];

    private static readonly Symptom[] Symptoms =
    [
        new("The shop is never reached", 180, () => Whereabouts.Frame is null) { IsBeforeShop = true },
        new("A shift does not end", 150, () => IsInShift && GameTimer.IsOvertime),
        new(
            "The countdown stands still",
            10,
            () => IsInShift && !IsNoticeUp && !IsShopCovered && (!GameTimer.IsRunning || GameTimer.IsPaused)
        ),
        new("The player can touch nothing", 10, () => IsInShift && !IsBusy && !Player.Instance.CanInteract),
        new("The player cannot walk", 10, () => MayWalk && !IsBusy && !Player.Instance.CanMove),
        new(
            "A task runs with nothing on screen",
            10,
            () => !IsBusy && Stage.FindAll<Microgame>().Exists(IsRunning)
        ),
        new("A dialog and an exercise are open at once", 1, () => IsInDialog && IsInExercise),
        new("Two exercises are open at once", 1, () => ShiftBot.OpenExercises.Count > 1),
        new("A task has outlived its shift", 1, () => !IsInShift && !IsStepScenarioRunning && IsBusy),
        new(
            "A step scenario waits for nothing",
            40,
            () =>
                IsInStepScenario
                && !IsBusy
                && !IsInProcess
                && !PanelSupervisor.IsPanelShowing(StepScenarioScreens.ExitPrompt)
        ),
        new("A step scenario has outlived the menu", 1, () => IsStepScenarioRunning && !IsInMenu),
        new(
            "The step scenarios' menu lies over a shift",
            3,
            () => !IsInMenu && PanelSupervisor.IsPanelShowing(SelectionScreen.PanelName)
        ),
        // A player who leaves each place while it fades in keeps the screen dark on purpose.
        new(
            "The screen stays covered",
            20,
            () => Whereabouts.Frame is not Disclaimer && Fader.Instance.IsFadedOut()
        )
        {
            IsOfOnePlace = true,
        },
    ];

    private readonly Dictionary<Symptom, float> onsets = [];
    private StoryboardFrame? lastFrame;

    private static bool IsInShift => Whereabouts.Frame is ScenarioFrame;

    private static bool IsInMenu => Whereabouts.Frame is MainMenuFrame;

    private static bool IsStepScenarioRunning => ScenarioDriver.Exists && ScenarioDriver.Instance.IsActive;

    /// <summary>Past its loading, a step scenario always has a talk or a minigame to play, or moves on by itself.</summary>
    private static bool IsInStepScenario =>
        IsInMenu
        && IsStepScenarioRunning
        && ScenarioDriver.Instance.CurrentStepIndex >= 0
        && !PanelSupervisor.IsPanelShowing(ScenarioNames.LoadingPanel);

    private static bool MayWalk =>
        Whereabouts.Frame is FreeRoamFrame or BehaviourModuleFrame { playerMovementAllowed: true };

    private static bool IsNoticeUp => Notices.Any(PanelSupervisor.IsPanelShowing);

    // The leave prompt and every exercise card hold a shift's clock for as long as they show.
    private static bool IsShopCovered => Whereabouts.Frame is BehaviourModuleFrame { IsShopCovered: true };

    private static bool IsInDialog => DialogManager.Instance.IsInDialog;

    private static bool IsInExercise => ShiftBot.OpenExercise is not null;

    // A process on the till's recorded screens is a step of its own, played with clicks and keys.
    private static bool IsInProcess =>
        PanelSupervisor.IsPanelShowing(AppTrainingPlayPanel.PanelName)
        && AppTrainingPlayPanel.Find()?.CurrentProcess is not null;

    private static bool IsBusy => IsNoticeUp || IsInDialog || IsInExercise;

    public void Look()
    {
        var hasMoved = Whereabouts.Frame != lastFrame;
        lastFrame = Whereabouts.Frame;
        foreach (var symptom in Symptoms)
        {
            if (
                (Whereabouts.Frame is null && !symptom.IsBeforeShop)
                || (symptom.IsOfOnePlace && hasMoved)
                || !symptom.Shows()
            )
                onsets.Remove(symptom);
            else if (
                !onsets.TryAdd(symptom, journal.Seconds)
                && journal.Seconds - onsets[symptom] > symptom.Seconds
            )
                throw host.Failure($"{symptom.Description}, since {Journal.Stamp(onsets[symptom])}.");
        }
    }

    private static bool IsRunning(Microgame game) => game.GameState == MicrogameState.Running;

    private sealed record Symptom(string Description, float Seconds, Func<bool> Shows)
    {
        /// <summary>The others ask the main scene's managers, and asking anywhere else would create them.</summary>
        public bool IsBeforeShop { get; init; }

        /// <summary>It must last in one frame: a move to another frame starts its count again.</summary>
        public bool IsOfOnePlace { get; init; }
    }
}
