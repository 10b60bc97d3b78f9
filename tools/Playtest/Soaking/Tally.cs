/*
 * Counts what a soak finished by comparing the game at each look with what the look before it
 * stored. Look therefore has to be called often: a dialog that opens and closes between two looks
 * is missed. Restarts, ways home and missions are added by the soak itself, and ToString gives the
 * report.
 */
using _Zembl.Scripts;
using _Zembl.Scripts.StoryboardFrames;
using Core.DialogModule;
using Core.Minigames;
using Core.StoryboardModule;
using Rig;
using Training.Scenarios;

namespace Playtest.Soaking;

/// <summary>What a soak got through. Whatever a quit cut short does not count as finished.</summary>
internal sealed class Tally
{
    private StoryboardFrame? frame;
    private MinigameElementBase? exercise;
    private bool wasInDialog;
    private int dialogs;
    private int minigames;
    private int modulesQuit;
    private bool wasInStepScenario;
    private int stepScenarios;
    private int stepScenariosLeft;

    public int Modules { get; private set; }

    public int Restarts { get; set; }

    public int WaysHome { get; set; }

    public int Missions { get; set; }

    /// <summary>Counts what has ended since the last look.</summary>
    public void Look()
    {
        var frameNow = Whereabouts.Frame;
        // A step scenario runs in the menu's frame, so the frame alone cannot tell it from the
        // menu.
        var isInStepScenario =
            frameNow is MainMenuFrame && ScenarioDriver.Exists && ScenarioDriver.Instance.IsActive;
        var isPlaying = (frameNow is ScenarioFrame && !GameManager.IsQuittingScenario) || isInStepScenario;
        var isInDialog = isPlaying && DialogManager.Instance.IsInDialog;
        var exerciseNow = isPlaying ? ShiftBot.OpenExercise : null;

        if (wasInStepScenario && !isInStepScenario)
        {
            // A run that ends of itself has gone past its last step; a stop leaves the index where it was.
            if (
                ScenarioDriver.Exists
                && ScenarioDriver.Instance is { CurrentScenario: { } scenario, CurrentStepIndex: var index }
                && index >= scenario.Steps.Count
            )
                stepScenarios++;
            else
                stepScenariosLeft++;
        }
        // A shift that is being quit meets none of these conditions, so the dialog or exercise it
        // cuts off is forgotten uncounted. On the scoreboard, the shift's last ones still count.
        if (isPlaying || wasInStepScenario || frameNow is ScoreboardFrame)
        {
            dialogs += wasInDialog && !isInDialog ? 1 : 0;
            // Going from one exercise straight to another counts the first; opening one from none
            // counts nothing.
            minigames += exercise is not null && exercise != exerciseNow ? 1 : 0;
        }
        // A shift left for the scoreboard is finished; left for any other frame, or for none after
        // a restart, it was quit.
        if (frame is ScenarioFrame && frameNow != frame)
        {
            if (frameNow is ScoreboardFrame)
                Modules++;
            else
                modulesQuit++;
        }
        (frame, exercise, wasInDialog, wasInStepScenario) = (
            frameNow,
            exerciseNow,
            isInDialog,
            isInStepScenario
        );
    }

    public override string ToString() =>
        $"""
            modules {Modules}
            dialogs {dialogs}
            minigames {minigames}
            modules_quit {modulesQuit}
            step_scenarios {stepScenarios}
            step_scenarios_left {stepScenariosLeft}
            restarts {Restarts}
            ways_home {WaysHome}
            missions {Missions}
            """;
}
