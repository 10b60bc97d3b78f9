using System.Collections;
using System.Linq;
using ApplicationTraining.Model;
using ApplicationTraining.UI;
using Core;
using Core.CameraSystems;
using Core.DialogModule;
using Core.DialogModule.Models;
using Core.Events;
using Core.Gui.PanelSupervision;
using Core.Localization;
using Core.Minigames;
using Core.Utilities;
using Engine.Platform;
using Engine.Routines;
using Scenarios;
using Scenarios.Models;
using Training.Hud;

namespace Training.Scenarios;

/// <summary>
/// Plays the steps of the running step scenario one after another: preloads what they need behind the loading
/// panel, hands each to its step driver, minigame or host hook, and tells the supervisor when the last is done.
/// </summary>
public sealed class ScenarioDriver : Highlander<ScenarioDriver>
{
    /// <summary>Seconds between a step driver's creation and the start of its step.</summary>
    public const float StepStartDelay = 1;

    /// <summary>Seconds that the loading panel stays after the last download.</summary>
    public const float LoadingPanelLinger = 1.5f;

    /// <summary>Seconds between checks for downloads still running.</summary>
    public const float DownloadPollInterval = 0.5f;

    /// <summary>Seconds that a perfect minigame result stays on screen; any other stays longer.</summary>
    public const float PerfectResultPause = 2;

    public const float ResultPause = 2.5f;

    /// <summary>The optional value of a minigame element that says why its right answer is right.</summary>
    public const string FeedbackKey = "Feedback";

    /// <summary>Above this a minigame counts as answered correctly.</summary>
    public const float CorrectMinigamePercent = 99;

    /// <summary>Below this a minigame breaks the streak.</summary>
    public const float FailedMinigamePercent = 50;

    private const string ProcessTag = "start_process:";

    /// <summary>Which run a pending wait belongs to; a stop or a new start leaves the older ones without effect.</summary>
    private int runNumber;

    private bool isStopped = true;
    private Routine? caching;
    private ISupervisedPanel? answeredMinigamePanel;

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

    /// <summary>The run has started and has neither completed nor been stopped.</summary>
    public bool IsActive => !isStopped;

    public int CurrentStepIndex { get; private set; } = -1;

    public ScenarioStep? CurrentStep { get; private set; }

    public ScenarioStepDriver? CurrentDriver { get; private set; }

    /// <summary>What the step-build listeners said of each step, in step order.</summary>
    public IReadOnlyList<ScenarioStepEventData> StepEvents { get; private set; } = [];

    public void StartScenario(Scenario scenario, Action completedScenarioAction)
    {
        runNumber++;
        isStopped = false;
        CurrentScenario = scenario;
        scenario.PlayerData.PlayCount++;
        completedAction = completedScenarioAction;
        CurrentStepIndex = -1;
        CurrentStep = null;
        IsRunning = true;
        // A streak belongs to one run: the last one's must not give this one a bonus.
        StreakBonus.RewindAndResetAll();

        List<ScenarioStepEventData> stepEvents = [];
        foreach (var step in scenario.Steps)
        {
            var data = new ScenarioStepEventData { ScenarioStep = step };
            EventBus.Publish(new ScenarioEvent.Step.Build(data));
            stepEvents.Add(data);
        }
        StepEvents = stepEvents;

        var supervisor = ScenarioSupervisor.Instance;
        (supervisor.DialogSteps, supervisor.CorrectDialogSteps) = (0, 0);
        // The last run may have ended in an application step, and this one may begin with none.
        ScenarioOverlay.Instance.HideTopBar();
        ScenarioOverlay.Instance.HideHint();
        ScenarioOverlay.Instance.SetMilestones([.. stepEvents.SelectMany(data => data.Milestones)]);
        supervisor.SetMaxNumCorrect(stepEvents.Sum(data => data.MaxNumCorrect));

        caching?.Stop();
        caching = StartRoutine(Cache(scenario, runNumber));
    }

    /// <summary>Leaves the running scenario: as failed (a dialog's "fail") or as abandoned (the overlay's close).</summary>
    public void StopScenario(bool failScenario)
    {
        // A second stop, or one after the end, would report the run again.
        if (isStopped)
            return;
        isStopped = true;
        runNumber++;
        caching?.Stop();
        caching = null;

        HideIfThere(ScenarioNames.MonitorPanel);
        HideIfThere(ScenarioNames.LoadingPanel);
        if (IsRunning)
            ScenarioOverlay.Instance.Hide();
        if (failScenario)
            ScenarioSupervisor.Instance.FailModule();
        else
            ScenarioSupervisor.Instance.AbortModule();

        if (CurrentDriver is { } driver)
        {
            driver.OnCompleted.RemoveListener(SpawnNext);
            driver.Stop();
            driver.Cleanup();
            driver.Destroy();
            CurrentDriver = null;
        }
        if (VirtualCameraContext.TryGet(ScenarioNames.ProcessCameraContext, out var processView))
        {
            VirtualCameraContext.Remove(processView);
            processView.Destroy();
        }
        EventBus.Publish(new MinigameQuitMessage());
        if (answeredMinigamePanel is { } panel)
            panel.HideP().IgnoreFailure();
        answeredMinigamePanel = null;
        if (MinigameTimer.Exists)
        {
            MinigameTimer.Instance.PauseTimer();
            MinigameTimer.Instance.HideTimer();
        }
    }

    /// <summary>Moves to the next step; also what every step calls when it is done.</summary>
    public void SpawnNext()
    {
        if (isStopped || CurrentScenario is not { } scenario)
            return;

        CurrentStepIndex++;
        if (CurrentStepIndex >= scenario.Steps.Count)
        {
            Finish();
            return;
        }

        if (CurrentDriver is { } previous)
        {
            previous.OnCompleted.RemoveListener(SpawnNext);
            previous.Cleanup();
            previous.Destroy();
            CurrentDriver = null;
        }

        CurrentStep = scenario.Steps[CurrentStepIndex];
        if (CurrentStep is not ScenarioStepApplication)
            ScenarioOverlay.Instance.PassTill();
        switch (CurrentStep)
        {
            case ScenarioStepDialog dialogStep:
                ScenarioOverlay.Instance.HideTopBar();
                var dialogDriver = SceneObject.Add(new ScenarioStepDialogDriver { Step = dialogStep });
                CurrentDriver = dialogDriver;
                dialogDriver.OnCompleted.AddListener(SpawnNext);
                Execute.Delayed(StepStartDelay, dialogDriver.StartStep);
                break;
            case ScenarioStepApplication application:
                ScenarioOverlay.Instance.ShowTopBar();
                var applicationDriver = SceneObject.Add(
                    new ScenarioStepApplicationDriver { Step = application }
                );
                CurrentDriver = applicationDriver;
                applicationDriver.OnCompleted.AddListener(SpawnNext);
                Execute.Delayed(StepStartDelay, applicationDriver.StartStep);
                break;
            case ScenarioStepVideo video when PlayVideo is { } play:
                play(video.VideoName, OnceForThisRun(SpawnNext));
                break;
            case ScenarioStepMultipleChoice question when StartMultipleChoice is { } ask:
                ask(question.ResourceId, OnceForThisRun(SpawnNext));
                break;
            case ScenarioStepMultipleChoiceBasket basket when StartMultipleChoiceBasket is { } askBasket:
                askBasket(basket.ResourceId, OnceForThisRun(SpawnNext));
                break;
            case ScenarioStepMinigameElement { ElementId: var elementId }:
                if (FindElement(elementId) is not { } element)
                {
                    Skip(scenario, $"names the minigame '{elementId}', which does not exist");
                    return;
                }
                PlayMinigame(element, SpawnNext);
                break;
            case ScenarioStepMinigameContainer { ContainerId: var containerId }:
                if (FindContainer(containerId) is not { } container)
                {
                    Skip(scenario, $"names the minigame container '{containerId}', which does not exist");
                    return;
                }
                PlayContainer(container, SpawnNext, 0);
                break;
            default:
                Skip(
                    scenario,
                    $"is a {CurrentStep?.GetType().Name ?? "missing step"}, which cannot be played here"
                );
                return;
        }
    }

    /// <summary>Plays one minigame; a perfect one advances the streak, a poor one breaks it.</summary>
    public void PlayMinigame(MinigameElementBase? minigameToPlay, Action whenFinished)
    {
        if (minigameToPlay is null)
        {
            PlatformLog.Warning(
                $"A minigame step of '{CurrentScenario?.ResourceId}' names no known minigame; it is skipped."
            );
            whenFinished();
            return;
        }

        var run = runNumber;
        Minigamer
            .Play(minigameToPlay)
            .Then(result =>
            {
                if (run == runNumber)
                    HandleResult(result, whenFinished);
                else
                    result.Panel?.HideP().IgnoreFailure();
            })
            .Catch(failure => PlatformLog.Exception(failure));
    }

    /// <summary>Plays the container's elements from the i-th on, in order, then calls whenDone.</summary>
    public void PlayContainer(MinigameContainer? container, Action whenDone, int i)
    {
        if (container is null)
        {
            PlatformLog.Warning(
                $"A minigame step of '{CurrentScenario?.ResourceId}' names no known container; it is skipped."
            );
            whenDone();
            return;
        }
        if (i >= container.Elements.Count)
            whenDone();
        else
            PlayMinigame(container.Elements[i], () => PlayContainer(container, whenDone, i + 1));
    }

    /// <summary>
    /// The right answers of the processes that lines of the dialog start, each process counted once however many lines
    /// start it; a name that no system has counts nothing.
    /// </summary>
    public int GetMaxNumCorrects(Dialog d) =>
        ProcessNamesOf(d)
            .Distinct(StringComparer.Ordinal)
            .Select(FindProcessNamed)
            .OfType<(ApplicationSystem System, ApplicationProcess Process)>()
            .Sum(found => ApplicationTrainingManager.Instance.GetMaxScoreForProcess(found.Process));

    /// <summary>The step-build message needs nothing of the driver itself.</summary>
    public void OnScenarioStep(ScenarioEvent.Step.Build message) { }

    protected override void OnAwake() => EventBus.Subscribe<ScenarioEvent.Step.Build>(OnScenarioStep);

    protected override void OnOnDestroy() => EventBus.Unsubscribe<ScenarioEvent.Step.Build>(OnScenarioStep);

    private Action? completedAction;

    private static void HideIfThere(string panelName)
    {
        if (PanelSupervisor.PanelExists(panelName))
            PanelSupervisor.HidePanel(panelName);
    }

    private static bool IsScreenCovered =>
        PanelSupervisor.PanelExists(ScenarioNames.LoadingPanel)
        && PanelSupervisor.GetPanel(ScenarioNames.LoadingPanel) is { State: TransitionState.Shown };

    private static MinigameElementBase? FindElement(string id) =>
        Minigame.GetMinigameByResourceId(id) ?? Minigame.Elements.GetByUniqueName(id);

    private static MinigameContainer? FindContainer(string id) => Minigame.Containers.GetByUniqueName(id);

    /// <summary>A host's done action that counts once, and only while its own run goes on.</summary>
    private Action OnceForThisRun(Action action)
    {
        var run = runNumber;
        var called = false;
        return () =>
        {
            if (called || run != runNumber)
                return;
            called = true;
            action();
        };
    }

    /// <summary>A step that cannot be played would hold the run for ever, so it is named and passed over.</summary>
    private void Skip(Scenario scenario, string fault)
    {
        PlatformLog.Warning(
            $"Step {CurrentStepIndex + 1} of the scenario '{scenario.ResourceId}' {fault}; it is skipped."
        );
        SpawnNext();
    }

    private void Finish()
    {
        isStopped = true;
        completedAction?.Invoke();
        HideIfThere(ScenarioNames.MonitorPanel);
        IsRunning = false;
        if (CurrentDriver is { } last)
        {
            last.OnCompleted.RemoveListener(SpawnNext);
            last.Cleanup();
            Execute.OnEndOfFrame(last.Destroy);
            CurrentDriver = null;
        }
    }

    private void HandleResult(MinigameElementResult result, Action whenFinished)
    {
        var timer = MinigameTimer.Instance;
        if (result.IsForceQuit)
        {
            timer.PauseTimer();
            timer.HideTimer();
            result.Panel?.HideP().IgnoreFailure();
            return;
        }

        // A card that is only read asks nothing: counted, it would pass for a right answer in the run's percentage.
        if (result.Element is not InfoMinigameElement)
        {
            var supervisor = ScenarioSupervisor.Instance;
            supervisor.MinigameSteps++;
            if (result.CorrectPercent > CorrectMinigamePercent)
                supervisor.CorrectMinigameSteps++;
            supervisor.UpdatePercentage();
        }
        timer.PauseTimer();
        if (DebugFilter.Allow(DebugLevel.Verbose))
            PlatformLog.Message(
                Log.Message(
                    this,
                    $"Used {timer.GetTimeSpent()} sec , time left is {timer.GetTimeLeft()} sec."
                ),
                this
            );

        var isPerfect = MathF.Abs(result.CorrectPercent - 100) <= 0.1f;
        var pause = isPerfect ? PerfectResultPause : ResultPause;
        // A mistake is explained on the card, which stays until that is read.
        if (
            !isPerfect
            && result.Element.TryGet(FeedbackKey, out LocalizedString? feedback)
            && ((string)feedback).Trim() is { Length: > 0 } why
        )
        {
            result.Explain(why);
            pause += ReadSpeedGuestimator.Guestimate(why);
        }
        answeredMinigamePanel = result.Panel;
        var run = runNumber;
        Execute
            .Promise.Wait(pause)
            .Then(() =>
            {
                if (run != runNumber)
                    return;
                answeredMinigamePanel = null;
                result.Panel?.HideP().IgnoreFailure();
                // A card that is only read asks nothing, so it answers nothing spot on.
                if (isPerfect && result.Element is not InfoMinigameElement)
                    StreakBonus.ProgressFor(ScenarioNames.MinigameStreak);
                else if (result.CorrectPercent < FailedMinigamePercent)
                    StreakBonus.RewindFor(ScenarioNames.MinigameStreak);
                timer.HideTimer();
                whenFinished();
            });
    }

    private IEnumerator Cache(Scenario scenario, int run)
    {
        PanelSupervisor.ShowPanel(ScenarioNames.LoadingPanel);
        foreach (var step in scenario.Steps)
        {
            if (!CacheStep(step))
                continue;
            while (VersionHandler.CurrentDownloadCount > 0)
                yield return Wait.Seconds(DownloadPollInterval);
        }
        // Once the panel covers the screen, so that what is drawn to be ready stays unseen.
        while (PanelSupervisor.PanelExists(ScenarioNames.LoadingPanel) && !IsScreenCovered)
            yield return null;
        // One step a frame, so that the loading panel itself stays smooth.
        foreach (var step in scenario.Steps)
        {
            if (PrepareStep(step))
                yield return null;
        }
        // What the load and the preparing left behind goes back while the panel still covers the screen.
        Application.SpareMemory();
        yield return Wait.Seconds(LoadingPanelLinger);
        caching = null;
        PanelSupervisor.HidePanel(
            ScenarioNames.LoadingPanel,
            () =>
            {
                if (run == runNumber)
                    SpawnNext();
            }
        );
    }

    /// <summary>The names of the processes that lines of the dialog start, as their first such tag gives them.</summary>
    private static IEnumerable<string> ProcessNamesOf(Dialog dialog) =>
        dialog
            .GetAllNodes()
            .Where(node =>
                node.HasTagStartingWith(ApplicationTrainingManager.StartProcessTag, caseSensitive: false)
            )
            .Select(node =>
                node.Tags.Find(tag =>
                    tag.Name.Contains(ApplicationTrainingManager.StartProcessTag, StringComparison.Ordinal)
                )
            )
            .OfType<DialogTag>()
            .Select(tag =>
                tag.Name.Replace(ApplicationTrainingManager.StartProcessTag, "", StringComparison.Ordinal)
            );

    // A name that no process bears is reported when its line is reached; here it only has nothing to fetch.
    private static void CacheProcessNamed(string name)
    {
        if (FindProcessNamed(name) is ({ } system, { } process))
            ApplicationTrainingCache.Instance.CacheProcess(system, process);
    }

    /// <summary>The first process of that name, in the first system that has one.</summary>
    private static (ApplicationSystem System, ApplicationProcess Process)? FindProcessNamed(string name)
    {
        foreach (var system in ApplicationTrainingManager.Instance.Systems ?? [])
        {
            if (
                system.Processes.Find(process =>
                    string.Equals(process.Name, name, StringComparison.Ordinal)
                ) is
                { } process
            )
                return (system, process);
        }
        return null;
    }

    /// <summary>
    /// Has the screens of a step make ready what they would otherwise build in the frame in which it opens, and tells
    /// whether the step had any.
    /// </summary>
    private static bool PrepareStep(ScenarioStep step)
    {
        switch (step)
        {
            case ScenarioStepDialog dialogStep when Dialogs.GetDialog(dialogStep.DialogId) is { } dialog:
                EventBus.Publish(new DialogEvent.Preparation(dialog, IsScreenCovered));
                return true;
            case ScenarioStepMinigameElement { ElementId: var elementId }
                when FindElement(elementId) is { } element:
                Minigamer.Prepare(element, IsScreenCovered);
                return true;
            case ScenarioStepMinigameContainer { ContainerId: var containerId }
                when FindContainer(containerId) is { } container:
                foreach (var element in container.Elements)
                    Minigamer.Prepare(element, IsScreenCovered);
                return true;
            case ScenarioStepApplication application
                when IsScreenCovered
                    && AppTrainingPlayPanel.Find() is { } player
                    && ApplicationTrainingManager.Instance.GetProcess(
                        application.SystemResourceId,
                        application.ProcessResourceId
                    )
                        is { } process:
                player.Rehearse(process);
                return true;
            default:
                return false;
        }
    }

    /// <summary>Starts the downloads that a step needs, and tells whether it had any to start.</summary>
    private static bool CacheStep(ScenarioStep step)
    {
        switch (step)
        {
            case ScenarioStepVideo video:
                VersionedVideo.Cache(video.VideoName);
                return true;
            case ScenarioStepDialog dialogStep:
                if (Dialogs.GetDialog(dialogStep.DialogId) is not { } dialog)
                    return false;
                foreach (var node in dialog.GetAllNodes().Where(node => node.Links.Count == 0))
                    VersionedAudioClip.Cache(node.GetAudioFilename());
                foreach (var name in ProcessNamesOf(dialog))
                    CacheProcessNamed(name);
                return true;
            case ScenarioStepApplication application:
                var system = ApplicationTrainingManager.Instance.GetSystem(application.SystemResourceId);
                if (
                    system?.Processes.Find(process =>
                        string.Equals(
                            process.ResourceId,
                            application.ProcessResourceId,
                            StringComparison.Ordinal
                        )
                    )
                    is not { } found
                )
                    return false;
                ApplicationTrainingCache.Instance.CacheProcess(system, found);
                return true;
            default:
                return false;
        }
    }
}
