using Core.DialogModule.Models;
using Core.Minigames;
using Core.Utilities;
using Scenarios;
using Scenarios.Models;

namespace Training.Scenarios;

/// <summary>
/// Plays the steps of the running step scenario one after another: preloads what they need behind the loading
/// panel, hands each to its step driver, minigame or host hook, and tells the supervisor when the last is done.
/// </summary>
public sealed class ScenarioDriver : Highlander<ScenarioDriver>
{
    static ScenarioDriver() =>
        ProcessState.OnReset(() =>
        {
            GetScenarioDialogData = null;
            PlayVideo = StartMultipleChoice = StartMultipleChoiceBasket = null;
        });

    /// <summary>The host's people and callbacks for a dialog step; without it a dialog step does not start.</summary>
    public static Func<Dialog, ScenarioDialogData>? GetScenarioDialogData { get; set; }

    /// <summary>Plays a video step and calls the given action once at its end.</summary>
    public static Action<string, Action>? PlayVideo { get; set; }

    /// <summary>Plays a multiple-choice step and calls the given action once when it is answered.</summary>
    public static Action<string, Action>? StartMultipleChoice { get; set; }

    /// <summary>Plays a multiple-choice basket step and calls the given action once when it is answered.</summary>
    public static Action<string, Action>? StartMultipleChoiceBasket { get; set; }

    public Scenario? CurrentScenario { get; private set; }

    /// <summary>From the start until the last step has completed.</summary>
    public bool IsRunning { get; private set; }

    public int CurrentStepIndex { get; private set; } = -1;

    public ScenarioStep? CurrentStep { get; private set; }

    public ScenarioStepDriver? CurrentDriver { get; private set; }

    /// <summary>What the step-build listeners said of each step, in step order.</summary>
    public IReadOnlyList<ScenarioStepEventData> StepEvents { get; private set; } = [];

    public void StartScenario(Scenario scenario, Action completedScenarioAction) { }

    public void StopScenario(bool failScenario) { }

    public void SpawnNext() { }

    public void PlayMinigame(MinigameElementBase? minigameToPlay, Action whenFinished) { }

    public void PlayContainer(MinigameContainer? container, Action whenDone, int i) { }

    public int GetMaxNumCorrects(Dialog d) => 0;

    public void OnScenarioStep(ScenarioEvent.Step.Build message) { }
}
