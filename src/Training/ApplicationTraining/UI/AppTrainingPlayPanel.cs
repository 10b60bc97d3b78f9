using ApplicationTraining.Logic;
using ApplicationTraining.Model;
using Backend;
using Core;
using Core.Audio;
using Core.Events;
using Core.Gui.PanelSupervision;
using Core.PropertyBindingSystem;
using Core.Utilities;
using Engine.Inputs;
using Engine.Tweens;
using Engine.UI;
using Training.Hud;
using Training.Scenarios;

namespace ApplicationTraining.UI;

/// <summary>
/// Plays one recorded process from its first (or a chosen) step to its end on two step play controls that take turns,
/// passes their events on to the scenario overlay, the prompt panel and the callout panel, lets the trainee zoom and
/// pan over the recorded screen, and ends every run with <see cref="ApplicationProcessComplete"/>.
/// </summary>
public sealed partial class AppTrainingPlayPanel : ObservableBehaviour
{
    /// <summary>The supervised panel that holds the player.</summary>
    public const string PanelName = "AppTraining";

    public const string ContainerPanelName = "AppTrainingContainer";
    public const string PromptPanelName = "PromptPanel";
    public const string CalloutPanelName = "CalloutPanel";
    public const string CalloutContinueToken = "callout_continue";

    /// <summary>The name of <see cref="PlaySound"/> that plays the hover sound.</summary>
    public const string HoverSound = "Hover";

    /// <summary>How long after the end of a run its play controls are destroyed.</summary>
    public const float CleanUpSeconds = 0.5f;

    private const string LineBreakTag = "<br>";

    [Stored]
    public float maxZoomAmount = 1.5f;

    [Stored]
    public LayoutRect? contentTransform;

    private int calloutCount;
    private readonly StringObservable _missionText = new();
    private readonly StringObservable _missionTitle = new();
    private readonly StringObservable _calloutText = new();
    private readonly StringObservable _calloutContinueText = new();
    private readonly BoolObservable _leftVisible = new();
    private readonly BoolObservable _rightVisible = new();
    private readonly BoolObservable _topVisible = new();
    private readonly BoolObservable _bottomVisible = new();
    private readonly StringObservable _promptText = new();
    private readonly BoolObservable _canClosePrompt = new();
    private readonly FloatObservable _promptTimer = new();
    private readonly BoolObservable _isActive = new();
    private readonly IntObservable _zoomAmountInt = new();
    private ApplicationProcess? currentProcess;
    private Vector2 currentAnchorPositionTarget;
    private AppTrainingPlayControl? playControl1;
    private AppTrainingPlayControl? playControl2;
    private AppTrainingPlayControl? currentPlayControl;
    private int currentStepIndex;
    private bool isZoomedToMouse;
    private float zoomAmount = 1;
    private Timer? promptContinueTimer;
    private Tween? promptTween;
    private IDeferredExecution? pendingStart;

    // The controls of a run that has ended wait to be cleared away; they are no start under way.
    private bool hasEnded;

    /// <summary>Width over height of the current step's picture.</summary>
    public float AspectRatio { get; private set; } = 1;

    /// <summary>The process being played.</summary>
    public ApplicationProcess? CurrentProcess => currentProcess;

    /// <summary>The play control that shows the current step.</summary>
    public AppTrainingPlayControl? CurrentPlayControl => currentPlayControl;

    public int CurrentStepIndex => currentStepIndex;

    public int CalloutCount => calloutCount;

    public float ZoomAmount => zoomAmount;

    [ObservableProperty]
    public string? MissionTitle
    {
        get => _missionTitle;
        private set => _missionTitle.Set(this, value, nameof(MissionTitle));
    }

    [ObservableProperty]
    public string? MissionText
    {
        get => _missionText;
        private set => _missionText.Set(this, value, nameof(MissionText));
    }

    [ObservableProperty]
    public string? CalloutText
    {
        get => _calloutText;
        private set => _calloutText.Set(this, value, nameof(CalloutText));
    }

    [ObservableProperty]
    public string? CalloutContinueText
    {
        get => _calloutContinueText;
        private set => _calloutContinueText.Set(this, value, nameof(CalloutContinueText));
    }

    [ObservableProperty]
    public string? PromptText
    {
        get => _promptText;
        private set => _promptText.Set(this, value, nameof(PromptText));
    }

    /// <summary>The prompt's close control may be used.</summary>
    [ObservableProperty]
    public bool CanClosePrompt
    {
        get => _canClosePrompt;
        private set => _canClosePrompt.Set(this, value, nameof(CanClosePrompt));
    }

    /// <summary>From 1 down to 0 while a prompt must still be read.</summary>
    [ObservableProperty]
    public float PromptTimer
    {
        get => _promptTimer;
        private set => _promptTimer.Set(this, value, nameof(PromptTimer));
    }

    [ObservableProperty]
    public bool LeftVisible
    {
        get => _leftVisible;
        private set => _leftVisible.Set(this, value, nameof(LeftVisible));
    }

    [ObservableProperty]
    public bool RightVisible
    {
        get => _rightVisible;
        private set => _rightVisible.Set(this, value, nameof(RightVisible));
    }

    [ObservableProperty]
    public bool TopVisible
    {
        get => _topVisible;
        private set => _topVisible.Set(this, value, nameof(TopVisible));
    }

    [ObservableProperty]
    public bool BottomVisible
    {
        get => _bottomVisible;
        private set => _bottomVisible.Set(this, value, nameof(BottomVisible));
    }

    /// <summary>A process is playing.</summary>
    [ObservableProperty]
    public bool IsActive
    {
        get => _isActive;
        private set => _isActive.Set(this, value, nameof(IsActive));
    }

    /// <summary>The zoom factor in percent.</summary>
    [ObservableProperty]
    public int ZoomAmountInt
    {
        get => _zoomAmountInt;
        private set => _zoomAmountInt.Set(this, value, nameof(ZoomAmountInt));
    }

    /// <summary>The player on the supervised panel "AppTraining", or none.</summary>
    public static AppTrainingPlayPanel? Find() =>
        PanelSupervisor.GetPanel(PanelName) is Component panel
            ? panel.GetInChildren<AppTrainingPlayPanel>(includeInactive: true)
            : null;

    /// <summary>Starts the process of the system, at the step of that id or else at the first.</summary>
    public void StartProcess(string systemId, string processId, string startStepId)
    {
        if (PlayerTrace.IsOn)
            PlatformLog.Message($"START PROCESS: {systemId}");
        var system = Systems.Find(candidate => candidate.ResourceId == systemId);
        if (system is null)
        {
            PlatformLog.Error($"Could not find system with id: {systemId}");
            return;
        }
        var process = system.Processes.Find(candidate => candidate.ResourceId == processId);
        if (process is null)
        {
            PlatformLog.Error($"Could not find process with id: {processId}");
            return;
        }
        StartProcess(system, process, startStepId);
    }

    /// <summary>Starts the process of that id in whichever system has it.</summary>
    public void StartProcess(string processResourceId, string startStepId) =>
        StartFound(processResourceId, process => process.ResourceId, startStepId);

    /// <summary>Starts the process of that name in whichever system has it.</summary>
    public void StartProcessByName(string processName, string startStepId) =>
        StartFound(processName, process => process.Name, startStepId);

    public void StartProcess(ApplicationSystem system, ApplicationProcess process, string startStepId)
    {
        Analytics.FireScheduleEvent(
            Analytics.ApplicationTrainingBeginProcess,
            new StartApplicationProcessEventData { ProcessId = process.ResourceId }
        );
        ApplicationTrainingManager.Instance.CurrentSystem = system;
        currentProcess = process;
        MissionTitle = process.Title.Value;
        MissionText = process.Description.Value;
        SetArrows(false, false, false, false);
        if (contentTransform is not null)
            contentTransform.LocalScale = new Vector3(zoomAmount);
        currentAnchorPositionTarget = Vector2.Zero;
        if (process.Steps.Count == 0)
            return;
        currentStepIndex = Math.Max(0, process.Steps.FindIndex(step => step.ResourceId == startStepId));
        pendingStart?.Cancel();
        pendingStart = Execute.OnCondition(
            () => SceneObject.IsActiveInHierarchy || IsDestroyed,
            StartPlaying
        );
    }

    /// <summary>Stops the run at once; the completion message says it was left.</summary>
    public void ExitProcess()
    {
        pendingStart?.Cancel();
        pendingStart = null;
        EndCallout();
        HidePrompt(true);
        HideMouseHint();
        FinishAndClose(aborted: true);
    }

    /// <summary>The hover sound for "Hover"; any other name plays nothing.</summary>
    public void PlaySound(string sound)
    {
        if (sound == HoverSound && ApplicationTrainingManager.Instance.HoverHotSpotSound is { } clip)
            AudioManager.Instance.Play(clip, 1);
    }

    public void OnContinue(string stepResourceId)
    {
        // The hint belongs to the step that it helped with, however that step was answered.
        if (ScenarioOverlay.Exists)
            ScenarioOverlay.Instance.HideHint();
        if (currentProcess is { } process && currentStepIndex + 1 < process.Steps.Count)
        {
            ZoomOut();
            GotoNextStep();
            return;
        }
        if (PlayerTrace.IsOn)
            PlatformLog.Message("ON COMPLETE");
        HideMouseHint();
        FinishAndClose(aborted: false);
    }

    /// <summary>
    /// The task of the phase now asked: it stays in view under the lesson's title, and the overlay's hint gives it
    /// again with the help beyond it.
    /// </summary>
    public void OnHintUpdated(string hint)
    {
        var isNewTask = hint != MissionText;
        if (hint.Length > 0)
            MissionText = hint;
        if (!ScenarioOverlay.Exists)
            return;
        // The hint open was asked for the task before: the new task's is the trainee's to ask for.
        if (isNewTask)
            ScenarioOverlay.Instance.HideHint();
        ScenarioOverlay.Instance.UpdateHint(hint);
    }

    /// <summary>The hint gives the task with what it says beyond it: where the answer lies, and what it does.</summary>
    public void OnHelpUpdated(string help)
    {
        if (ScenarioOverlay.Exists && ScenarioOverlay.Instance.Hint is { Length: > 0 } task)
            ScenarioOverlay.Instance.UpdateHint($"{task}\n{help}");
    }

    public void OnMilestone(string milestone)
    {
        if (ScenarioOverlay.Exists)
            ScenarioOverlay.Instance.SetMilestone(milestone);
    }

    /// <summary>The overlay asks for the solution of the running phase.</summary>
    public void ShowBlinkingHint() => currentPlayControl?.ShowHint();

    public void BeginCallout(string calloutText, int numCorrect)
    {
        CalloutText = calloutText;
        CalloutContinueText = string.Format(Texts.Get(CalloutContinueToken), numCorrect);
        if (calloutCount++ == 0)
        {
            PanelSupervisor.ShowPanel(CalloutPanelName, null);
            PanelSupervisor.HidePanel(ContainerPanelName, null);
        }
    }

    public void EndCallout()
    {
        calloutCount = Math.Max(0, calloutCount - 1);
        if (calloutCount != 0)
            return;
        PanelSupervisor.HidePanel(CalloutPanelName, null);
        PanelSupervisor.ShowPanel(ContainerPanelName, null);
    }

    /// <summary>Shows a prompt that may close by itself and may have to be read for a while before it can be closed.</summary>
    public void ShowPrompt(string prompt, float autoCloseTime, float forcedReadTime)
    {
        if (ApplicationTrainingManager.Instance.HintSound is { } sound)
            AudioManager.Instance.Play(sound, 1);
        promptContinueTimer?.Stop();
        if (autoCloseTime > 0)
        {
            promptContinueTimer = Timer.Create(() => HidePrompt(false), autoCloseTime, this);
            promptContinueTimer.Start();
        }
        PanelSupervisor.ShowPanel(PromptPanelName, null);
        PromptText = prompt.Replace(LineBreakTag, "\n", StringComparison.Ordinal);
        CanClosePrompt = forcedReadTime <= 0;
        promptTween?.Kill();
        promptTween = null;
        if (forcedReadTime > 0)
        {
            PromptTimer = 1;
            promptTween = Tween.To(() => PromptTimer, value => PromptTimer = value, 0, forcedReadTime);
            promptTween.Completed += () => CanClosePrompt = true;
        }
        HideMouseHint();
    }

    /// <summary>The prompt is closed; the step decides whether it goes on, unless the scenario is being left.</summary>
    public void HidePrompt(bool exitingScenario)
    {
        promptContinueTimer?.Stop();
        if (AppTrainingMouseHint.Exists)
            AppTrainingMouseHint.Instance.ShowHint = !ScenarioSupervisor.Instance.Certify;
        PanelSupervisor.HidePanel(PromptPanelName, null);
        currentPlayControl?.HidePrompt(exitingScenario);
    }

    protected override void WhenStarted()
    {
        if (ScenarioOverlay.Exists)
            ScenarioOverlay.Instance.FireHint.AddListener(ShowBlinkingHint);
        ZoomAmountInt = 100;
    }

    protected override void WhenDestroyed()
    {
        if (ScenarioOverlay.Exists)
            ScenarioOverlay.Instance.FireHint.RemoveListener(ShowBlinkingHint);
        pendingStart?.Cancel();
        promptTween?.Kill();
    }

    protected override void EachFrame()
    {
        if (IsActive && Input.WentDown(MouseButton.Right))
            ZoomToMouse();
        KeepViewOnPicture();
    }

    private static List<ApplicationSystem> Systems =>
        ApplicationTrainingManager.Instance.Systems is { } systems ? [.. systems] : [];

    private static void HideMouseHint()
    {
        if (AppTrainingMouseHint.Exists)
            AppTrainingMouseHint.Instance.ShowHint = false;
    }

    private void StartFound(string key, Func<ApplicationProcess, string> keyOf, string startStepId)
    {
        foreach (var system in Systems)
        {
            var process = system.Processes.Find(candidate => keyOf(candidate) == key);
            if (process is null)
                continue;
            ApplicationTrainingManager.Instance.CurrentSystem = system;
            if (process.Steps.Count == 0)
                PlatformLog.Error($"The process: {key} contains no steps");
            StartProcess(system, process, startStepId);
            return;
        }
        PlatformLog.Error($"Could not find a system containing process: {key}");
    }

    private void StartPlaying()
    {
        pendingStart = null;
        if (IsDestroyed || currentProcess is not { } process || contentTransform is null)
            return;
        var steps = process.Steps;
        var step = steps[currentStepIndex];
        if (
            !hasEnded
            && playControl1 is { IsDestroyed: false }
            && playControl1.SceneObject.Name == step.ResourceId + "1"
        )
            return;
        hasEnded = false;
        playControl1?.Unload();
        playControl2?.Unload();
        playControl1 = MakePlayControl(step, "1");
        currentPlayControl = playControl1;
        playControl2 = null;
        if (currentStepIndex + 1 < steps.Count)
        {
            playControl2 = MakePlayControl(steps[currentStepIndex + 1], "2");
            playControl2.Hide();
        }
        // No phase runs while the first screen comes, so there is nothing yet that a hint could help with.
        if (ScenarioOverlay.Exists)
            ScenarioOverlay.Instance.ShowOrHideHintButton(false);
        IsActive = false;
        ScenarioSupervisor.Instance.StartProcess();
        IsActive = true;
        currentPlayControl.StartPlaying();
    }

    private AppTrainingPlayControl MakePlayControl(ApplicationProcessStep step, string suffix)
    {
        var holder = new SceneObject(step.ResourceId + suffix, new LayoutRect());
        contentTransform!.SceneObject.AddChild(holder);
        holder.Transform.MakeFirstSibling();
        var control = holder.Add(new AppTrainingPlayControl());
        control.OnContinue.AddListener(OnContinue);
        control.OnHintUpdated.AddListener(OnHintUpdated);
        control.OnHelpUpdated.AddListener(OnHelpUpdated);
        control.OnMilestone.AddListener(OnMilestone);
        control.OnBeginCallout.AddListener(BeginCallout);
        control.OnEndCallout.AddListener(EndCallout);
        control.OnAspectRatioChanged.AddListener(OnAspectRatioChanged);
        control.OnCenterPopup.AddListener(MoveCenter);
        control.ShowPrompt = ShowPrompt;
        control.Process = currentProcess;
        control.SetStep(step, null, false);
        return control;
    }

    private void GotoNextStep()
    {
        var steps = currentProcess!.Steps;
        currentStepIndex++;
        var old = currentPlayControl;
        var shown = old == playControl1 ? playControl2 : playControl1;
        if (shown is null)
            return;
        shown.Show();
        if (old is not null)
        {
            if (currentStepIndex + 1 < steps.Count)
                old.SetStep(steps[currentStepIndex + 1], null, false);
            // Also before the last step, or the old step would cover the new one and take its clicks.
            old.Hide();
        }
        currentPlayControl = shown;
    }

    private void FinishAndClose(bool aborted)
    {
        var ended = new[] { playControl1, playControl2 };
        hasEnded = true;
        if (aborted)
        {
            // A left run takes no more input and charges no more answers while it waits to be cleared.
            foreach (var control in ended)
                control?.Stop();
        }
        // The bulb went with the phases that had no use for it; what comes after the run has it as before.
        if (ScenarioOverlay.Exists)
            ScenarioOverlay.Instance.ShowOrHideHintButton(true);
        EventBus.Publish(new ApplicationProcessComplete(!aborted));
        Execute.Delayed(
            CleanUpSeconds,
            () =>
            {
                foreach (var control in ended)
                {
                    if (control is null || control.IsDestroyed)
                        continue;
                    control.Unload();
                    control.SceneObject.Destroy();
                    if (playControl1 == control)
                        playControl1 = null;
                    if (playControl2 == control)
                        playControl2 = null;
                    if (currentPlayControl == control)
                        currentPlayControl = null;
                }
            }
        );
    }
}
