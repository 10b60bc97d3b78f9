using System.Collections;
using System.Linq;
using Core;
using Core.Audio;
using Core.CameraSystems;
using Core.DialogModule;
using Core.DialogModule.Models;
using Core.Events;
using Core.Events.Notifications;
using Core.Extension;
using Core.Gui;
using Core.Gui.PanelSupervision;
using Core.Navigation;
using Core.PlayerSystem;
using Core.Scoring;
using Core.Utilities;
using Engine.Navigation;
using Engine.Routines;
using Scenarios.Models;

namespace Training.Scenarios;

/// <summary>
/// Plays one dialog step: the cinematic look, the host's people walking to the dialog point, the dialog itself,
/// its scores towards the run's percentage, and the tag "fail" that fails the run.
/// </summary>
public sealed partial class ScenarioStepDialogDriver : ScenarioStepDriver
{
    public const string FailTag = "fail";

    private const float FadeDuration = 1;
    private const float FadedPause = 1;
    private const float WalkPause = 1;
    private const float UncoveredPause = 0.5f;
    private const float CompletionDelay = 0.5f;
    private const float BarsHideDelay = 0.01f;

    private const string RightAnswerToken = "scenario.help.right_answer";

    private static string? failureFeedback;

    private List<DialogNode> offeredLines = [];

    private ScenarioDialogData? currentDialogData;
    private bool isShowingReflection;
    private bool isSubscribed;
    private bool hasFadedOut;
    private bool hasReportedEnd;

    static ScenarioStepDialogDriver() =>
        ProcessState.OnReset(() =>
        {
            failureFeedback = null;
            Hint = null;
        });

    /// <summary>
    /// In a run with help, while lines are on offer, why the best of them is best: the course's own word on it, for the
    /// trainee to ask for before answering. Null otherwise; a run for certification gives its words only after a line.
    /// </summary>
    public static string? Hint { get; private set; }

    /// <summary>The step to play; set by the scenario driver.</summary>
    public ScenarioStepDialog? Step { get; set; }

    /// <summary>The host's data for this step's dialog, once asked for.</summary>
    public ScenarioDialogData? CurrentDialogData => currentDialogData;

    /// <summary>A reflection is on screen and not yet read.</summary>
    public bool IsShowingReflection => isShowingReflection;

    /// <summary>The line whose tag failed the last run, once; the score summary shows it.</summary>
    public static string? GetFailureFeedbackAndClear()
    {
        var feedback = failureFeedback;
        failureFeedback = null;
        return feedback;
    }

    public override void StartStep()
    {
        SetSubscriptions(true);
        PanelSupervisor.ShowPanel(ScenarioNames.CinematicTopPanel);
        PanelSupervisor.ShowPanel(ScenarioNames.CinematicBottomPanel);
        StartRoutine(Play());
    }

    /// <summary>Lets go of the bus, hands the people back, and puts the cinematic bars away.</summary>
    public override void Cleanup()
    {
        SetSubscriptions(false);
        Hint = null;
        StopAllRoutines();
        ReportEnd();
        if (hasFadedOut)
        {
            hasFadedOut = false;
            Fader.Instance.FadeIn(FadeDuration);
        }
        // The driver is destroyed right after this, which would cancel a delayed call of its own.
        Execute.Delayed(BarsHideDelay, static () => HideBars());
    }

    public override void Stop()
    {
        if (DialogManager.Instance.IsInDialog)
            DialogManager.Instance.EndDialog();
        if (isInProcess)
            ApplicationTraining.UI.AppTrainingPlayPanel.Find()?.ExitProcess();
    }

    public void DialogEndHandler(DialogEvent.End message)
    {
        if (processAfterRefusal is { } refused)
        {
            processAfterRefusal = null;
            StartTaggedProcessIfInCourse(refused);
        }
        // The guest waits at the till for the process that the last line started; its end completes the step.
        if (HasProcessToPlay)
            return;
        ReportEnd();
        // The last line's tip is read to its end before the next step opens over it.
        Execute.OnCondition(
            () => IsDestroyed || Stage.Find<FeedbackHandlerPanel>() is not { IsVisible: true },
            () => Execute.Delayed(CompletionDelay, FireCompleted)
        );
    }

    public void DialogTagHandler(DialogTagEvent message)
    {
        if (message.Tag.StartsWith(ProcessTag, StringComparison.Ordinal))
            StartTaggedProcessIfInCourse(message.Tag[ProcessTag.Length..]);
        if (!message.Tag.Equals(FailTag, StringComparison.OrdinalIgnoreCase))
            return;
        // With help the trainee has been shown the right answer, and the run goes on: the line ends only its talk, and
        // the process that the talk was to lead to still plays.
        if (!ScenarioSupervisor.Instance.Certify)
        {
            if (!hasStartedProcess)
                processAfterRefusal = FirstProcessOf(message.DialogNode.Dialog);
            return;
        }
        failureFeedback = message.DialogNode.GetPhrase();
        if (DebugFilter.Allow(DebugLevel.Info))
            PlatformLog.Message(Log.Message(this, $"failureFeedback: {failureFeedback}"), this);
        ScenarioDriver.Instance.StopScenario(true);
    }

    public void OnDialogReflection(DialogReflectionEvent message)
    {
        isShowingReflection = true;
        message.Read.AddOneTimeListener(() => isShowingReflection = false);
    }

    /// <summary>
    /// Shows what a line of the dialog won or lost, and counts it towards the percentage, where the scenario asks for
    /// that. The run's running score never shows less than 0, so a loss is told here, where it happens.
    /// </summary>
    public void DialogScoreHandler(ScoreEventMessage message)
    {
        var supervisor = ScenarioSupervisor.Instance;
        var id = message.Definition.Id;
        // The till and its row of right answers float their own points.
        if (
            id.Contains("ApplicationTraining", StringComparison.Ordinal)
            || id.Contains("Combo", StringComparison.Ordinal)
        )
            return;
        if (message.Score != 0)
            EventBus.Publish(new FloatyScoreNotification(message));
        if (supervisor.Scenario is not { DialogAffectsPercentage: true })
            return;
        supervisor.DialogSteps++;
        if (message.Score >= 0)
            supervisor.CorrectDialogSteps++;
        supervisor.UpdatePercentage();
    }

    protected override void WhenDestroyed()
    {
        SetSubscriptions(false);
        if (DebugFilter.Allow(DebugLevel.Verbose))
            PlatformLog.Message(Log.Message(this, "Destroying!"), this);
    }

    private static DebugLevel DebugFilter => App.DebugLevel;

    private static void HideBars()
    {
        var skipAnimation =
            PanelSupervisor.PanelExists(ScenarioNames.OverlayPanel)
            && PanelSupervisor.GetPanel(ScenarioNames.OverlayPanel)
                is { State: TransitionState.HideTransition };
        PanelSupervisor.HidePanel(ScenarioNames.CinematicTopPanel, null, skipAnimation);
        PanelSupervisor.HidePanel(ScenarioNames.CinematicBottomPanel, null, skipAnimation);
    }

    private static bool HasActiveAgent(Component character) =>
        character.Get<NavigationAgent>() is { IsActiveAndEnabled: true };

    private void SetSubscriptions(bool subscribe)
    {
        if (isSubscribed == subscribe)
            return;
        isSubscribed = subscribe;
        EventBus.SetSubscribed<DialogEvent.End>(subscribe, DialogEndHandler);
        EventBus.SetSubscribed<DialogTagEvent>(subscribe, DialogTagHandler);
        EventBus.SetSubscribed<DialogReflectionEvent>(subscribe, OnDialogReflection);
        EventBus.SetSubscribed<ApplicationTraining.Logic.ApplicationProcessComplete>(
            subscribe,
            OnApplicationProcessComplete
        );
        EventBus.SetSubscribed<ScoreEventMessage>(subscribe, DialogScoreHandler);
        EventBus.SetSubscribed<DialogEvent.NodeSelectionRequired>(subscribe, RememberChoices);
        EventBus.SetSubscribed<DialogEvent.NodeProcessing>(subscribe, ShowRightAnswerWithHelp);
    }

    private void RememberChoices(DialogEvent.NodeSelectionRequired message)
    {
        offeredLines = [.. message.Alternatives];
        Hint =
            ScenarioSupervisor.Instance.Certify ? null
            : offeredLines.MaxBy(ScoreOf)?.GetLanguageSpecification()?.Feedback?.Trim() is { Length: > 0 } why
                ? why
            : null;
    }

    /// <summary>In a run with help, a line picked over a better one is followed by the better one and why.</summary>
    private void ShowRightAnswerWithHelp(DialogEvent.NodeProcessing message)
    {
        var picked = message.DialogNode;
        if (!offeredLines.Contains(picked))
            return;
        Hint = null;
        if (ScenarioSupervisor.Instance.Certify)
        {
            offeredLines = [];
            return;
        }
        var best = offeredLines.MaxBy(ScoreOf)!;
        offeredLines = [];
        if (ScoreOf(picked) >= ScoreOf(best))
            return;
        var why = picked.GetLanguageSpecification()?.Feedback?.Trim();
        var rightAnswer = new FeedbackEventMessage
        {
            Title = string.Format(Texts.Get(RightAnswerToken), best.GetPhrase()),
            Body = why,
        };
        // After the line's own feedback, which this one replaces.
        Execute.OnEndOfFrame(() => EventBus.Publish(rightAnswer));
    }

    private static float ScoreOf(DialogNode line) =>
        line.GetScoringDefinitions().Sum(definition => definition.Value);

    /// <summary>Hands the people back to the host exactly once, however the step ends.</summary>
    private void ReportEnd()
    {
        if (hasReportedEnd || currentDialogData is not { } data)
            return;
        hasReportedEnd = true;
        data.OnEndDialog?.Invoke(data);
    }

    private IEnumerator Play()
    {
        var monitor = PanelSupervisor.PanelExists(ScenarioNames.MonitorPanel)
            ? PanelSupervisor.GetPanel(ScenarioNames.MonitorPanel)
            : null;
        if (monitor is not { State: TransitionState.Shown })
        {
            hasFadedOut = true;
            Fader.Instance.FadeOut(FadeDuration);
        }
        yield return Wait.Seconds(FadedPause);

        if (Dialogs.GetDialog(Step?.DialogId ?? 0) is not { } dialog)
        {
            PlatformLog.Warning(
                $"The dialog {Step?.DialogId} of a scenario step does not exist; the step is skipped."
            );
            Uncover(monitor);
            FireCompleted();
            yield break;
        }
        if (ScenarioDriver.GetScenarioDialogData is not { } provider)
        {
            PlatformLog.Error("No dialog data provider is set, so the dialog step cannot start.");
            yield break;
        }

        var data = currentDialogData = provider(dialog);
        var location = ScenarioLocation.GetLocationNamed(
            ScenarioDriver.Instance.CurrentScenario?.StartLocation
        );
        var meetingPoint = location?.DialogLocation;
        foreach (var character in data.Characters)
        {
            if (meetingPoint is not null && HasActiveAgent(character))
                character.Get<NPCNavigator>()?.MoveTo(meetingPoint, true);
        }
        var walker = data.Characters is [var only] && HasActiveAgent(only) ? only.Get<NPCNavigator>() : null;
        if (
            data.Characters is [var one]
            && one.Get<NPCNavigator>() is { } navigator
            && Player.Exists
            && meetingPoint is not null
            && meetingPoint != location?.SpawnLocation
            && VirtualCameraManager.GetCurrentActiveVirtualCamera() is { } view
        )
            navigator.LookAt(view.Transform, true, true);
        yield return Wait.Seconds(WalkPause);

        data.OnStartDialog?.Invoke(data);
        Uncover(monitor);
        yield return Wait.Seconds(UncoveredPause);

        if (walker is not null && meetingPoint is not null)
            yield return Wait.Until(walker.IsAtDestination);
        DialogManager.Instance.StartDialog(dialog, data.Characters);
    }

    private void Uncover(ISupervisedPanel? monitor)
    {
        if (monitor is not { State: not TransitionState.Hidden })
        {
            hasFadedOut = false;
            Fader.Instance.FadeIn(FadeDuration);
        }
        else
        {
            PanelSupervisor.HidePanel(ScenarioNames.MonitorPanel);
        }
    }
}
