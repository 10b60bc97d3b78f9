using System.Linq;
using ApplicationTraining.UI;
using Core;
using Core.Audio;
using Core.Backend;
using Core.Backend.Api;
using Core.CameraSystems;
using Core.DialogModule;
using Core.DialogModule.Models;
using Core.Events;
using Core.Events.Notifications;
using Core.Gui.PanelSupervision;
using Core.PropertyBindingSystem;
using Core.Scoring;
using Core.Utilities;
using Engine.Audio;
using Engine.Cameras;
using Engine.Promises;
using Scenarios.Models;
using ScenarioSelection.UI;
using Training.Hud;
using Training.Results;
using Training.Scenarios.Offline;

namespace Training.Scenarios;

/// <summary>
/// Owns one run of a step scenario: starts it with or without help, keeps its score, step counts and combo, has
/// <see cref="RunScore"/> work out its percentage and bonuses, reports the result and ends the run on the score screen
/// or the selection.
/// </summary>
public sealed partial class ScenarioSupervisor : Highlander<ScenarioSupervisor>
{
    /// <summary>The schedule variable that says the all-certified effect has been shown.</summary>
    public const string ShownCertifiedAllVariable = "shownCertifiedAll";

    public const string ComboDefinitionId = "Scenario.Combo";
    public const int ComboBonus = 100;

    private const string DefaultCharacterName = "Alex";
    private const float ScoreScreenDelay = 0.5f;
    private const int CameraPriority = 200;
    private const int SelectionCameraPriority = 100;

    private readonly BoolObservable certify = new();
    private readonly IntObservable totalScore = new();
    private readonly IntObservable correctPercentage = new(100);
    private readonly StringObservable characterName = new();
    private readonly StringObservable moduleDescription = new();
    private readonly StringObservable moduleTitle = new();

    private int numCorrectSteps;
    private int numIncorrectSteps;
    private bool hasUsedHint;
    private bool hasUsedHintThisStep;
    private bool hasFailedThisStep;
    private int wrongDialogLines;
    private bool hasAnsweredWrongly;
    private float lastTime;
    private bool isSubscribed;
    private List<DialogNode> offeredLines = [];

    /// <summary>Correct steps in a row that earn a combo bonus.</summary>
    [Stored]
    public int maxCombo = 5;

    /// <summary>Played when a scenario starts.</summary>
    [Stored]
    public AudioClip? startModuleSound;

    /// <summary>Played when every scenario has been certified.</summary>
    [Stored]
    public ScenariosCompletedEffect? completionEffect;

    /// <summary>Replaces the default start: hiding the selection, the start sound, the driver, the overlay and the camera.</summary>
    public Action<Scenario, bool>? StartScenarioOverride;

    /// <summary>Replaces hiding the panel "ScenarioSelection".</summary>
    public Action? OnHideScenarioSelection;

    /// <summary>Replaces showing the panel "ScenarioSelection"; the camera is still handled.</summary>
    public Action? OnShowScenarioSelection;

    /// <summary>Replaces the score screen when no all-certified effect is due.</summary>
    public Action? OnShowScoreScreen;

    [Stored]
    public EngineEvent OnCorrectStep = new();

    [Stored]
    public EngineEvent OnHintStep = new();

    [Stored]
    public EngineEvent OnIncorrectStep = new();

    [Stored]
    public EngineEvent OnCorrectClicked = new();

    [Stored]
    public EngineEvent OnHintClicked = new();

    [Stored]
    public EngineEvent OnIncorrectClicked = new();

    [Stored]
    public EngineEvent OnStarted = new();

    /// <summary>True when the run completed its steps, false when it failed or was left.</summary>
    [Stored]
    public EngineEvent<bool> OnCompleted = new();

    [ObservableProperty]
    public bool Certify
    {
        get => certify;
        set => certify.Set(this, value, nameof(Certify));
    }

    /// <summary>The combo bonuses that the run has paid, which are part of <see cref="TotalScore"/>.</summary>
    public int ComboPoints { get; private set; }

    /// <summary>The points published during the run, combo bonuses included; the end-of-run bonuses are not.</summary>
    [ObservableProperty]
    public int TotalScore
    {
        get => totalScore;
        set => totalScore.Set(this, value, nameof(TotalScore));
    }

    /// <summary>0 to 100; 100 before the first answer.</summary>
    [ObservableProperty]
    public int CorrectPercentage
    {
        get => correctPercentage;
        set => correctPercentage.Set(this, value, nameof(CorrectPercentage));
    }

    [ObservableProperty]
    public string? CharacterName
    {
        get => characterName;
        set => characterName.Set(this, value, nameof(CharacterName));
    }

    [ObservableProperty]
    public string? ModuleDescription
    {
        get => moduleDescription;
        set => moduleDescription.Set(this, value, nameof(ModuleDescription));
    }

    [ObservableProperty]
    public string? ModuleTitle
    {
        get => moduleTitle;
        set => moduleTitle.Set(this, value, nameof(ModuleTitle));
    }

    /// <summary>The running scenario, or the last one after its end.</summary>
    public Scenario? Scenario
    {
        get;
        set
        {
            field = value;
            ModuleDescription = value?.Description.Value;
            ModuleTitle = value?.GetName();
        }
    }

    /// <summary>How each counted step went, in order.</summary>
    public List<StepChoice> StepChoices { get; private set; } = [];

    public int NumCorrectSteps
    {
        get => numCorrectSteps;
        set
        {
            if (value != 0)
            {
                var elapsed = Clock.Time - lastTime;
                if (DebugFilter.Allow(DebugLevel.Verbose))
                    PlatformLog.Message(Log.Message(this, $"ADDING USED TIME: {elapsed}"), this);
                UsedTime += elapsed;
            }
            numCorrectSteps = value;
            lastTime = Clock.Time;
            AdvanceCombo();
            UpdatePercentage();
        }
    }

    /// <summary>A wrong answer takes one step off the combo; it does not reset it.</summary>
    public int NumIncorrectSteps
    {
        get => numIncorrectSteps;
        set
        {
            if (DebugFilter.Allow(DebugLevel.Verbose))
                PlatformLog.Message(Log.Message(this, $"INCORRECT SET TO: {value}"), this);
            numIncorrectSteps = value;
            ComboCount = int.Max(ComboCount - 1, 0);
            UpdatePercentage();
        }
    }

    public int NumHintSteps { get; set; }

    /// <summary>Scored dialog lines, counted only where the scenario lets dialogs affect the percentage.</summary>
    public int DialogSteps { get; set; }

    /// <summary>Scored dialog lines that cost nothing.</summary>
    public int CorrectDialogSteps { get; set; }

    public int MinigameSteps { get; set; }

    /// <summary>Minigames answered above 99 %.</summary>
    public int CorrectMinigameSteps { get; set; }

    /// <summary>The correct answers the scenario can give.</summary>
    public int MaxNumCorrect { get; private set; }

    public int NumStepsLeft { get; private set; }

    public int ComboCount { get; private set; }

    public int MaxCombo => maxCombo;

    /// <summary>Seconds spent on the correct answers.</summary>
    public float UsedTime { get; private set; }

    /// <summary>Every dialog line of the run was the best of those offered with it.</summary>
    public bool PerfectDialog { get; set; }

    /// <summary>Read and cleared by the score summary.</summary>
    public bool IgnoreNextCompletionSound { get; set; }

    /// <summary>Makes the selection's category page use square tabs.</summary>
    public bool UseSquareTabs { get; set; }

    /// <summary>A dialog is running.</summary>
    public bool EvaluatingPerfectDialog { get; private set; }

    /// <summary>A hint was taken during the run.</summary>
    public bool HasUsedHint => hasUsedHint;

    /// <summary>The module record of the latest run.</summary>
    public LogModuleData? CurrentData { get; private set; }

    /// <summary>What became of the last run's result; null while nobody was signed in to send it.</summary>
    public Promise<ResultFate>? Report { get; private set; }

    /// <summary>A hint was taken or a wrong answer given in the current step.</summary>
    public bool HasClickedThisStep => hasUsedHintThisStep || hasFailedThisStep;

    public int CompletedSteps => NumCorrectSteps + NumIncorrectSteps + NumHintSteps;

    protected override bool IsEditorObserverListVisible => true;

    private static bool IsLoggedIn => User.Id > 0;

    public void StartScenario(Scenario scen, bool certify)
    {
        Scenario = scen;
        hasUsedHint = false;
        PerfectDialog = false;
        ComboCount = 0;
        (wrongDialogLines, hasAnsweredWrongly, offeredLines) = (0, false, []);
        // Everything the percentage is made of is cleared before the setters below work it out again, and so
        // are the step's own flags: a run left in the middle of a step must not cost the next run its first answer.
        (hasUsedHintThisStep, hasFailedThisStep) = (false, false);
        (NumHintSteps, DialogSteps, CorrectDialogSteps, MinigameSteps, CorrectMinigameSteps) = (
            0,
            0,
            0,
            0,
            0
        );
        NumCorrectSteps = 0;
        NumIncorrectSteps = 0;
        (TotalScore, ComboPoints) = (0, 0);
        UsedTime = 0;
        CurrentData = new LogModuleData { Start = DateTime.Now };
        Certify = certify;
        StepChoices.Clear();

        var start = string.IsNullOrEmpty(scen.ScenarioToken) ? null : Playthrough.Start(scen.ScenarioToken);
        PlaythroughCache.Instance.BeginRun(start);

        if (StartScenarioOverride is { } startOverride)
            startOverride(scen, certify);
        else
            StartByDefault();

        PerfectDialog = scen.Steps.OfType<ScenarioStepDialog>().Any();
        OnStarted.Invoke();
    }

    public void CompleteStep(bool correct)
    {
        if (correct)
            OnCorrectClicked.Invoke();
        if (!HasClickedThisStep)
        {
            if (correct)
            {
                NumCorrectSteps++;
                StepChoices.Add(StepChoice.Correct);
                OnCorrectStep.Invoke();
            }
            else
            {
                IncorrectAnswer();
            }
        }
        else if (!correct && !IsPastLastStep)
            hasAnsweredWrongly = true;
        (hasUsedHintThisStep, hasFailedThisStep) = (false, false);
        NumStepsLeft--;
    }

    public void IncorrectAnswer()
    {
        OnIncorrectClicked.Invoke();
        if (IsPastLastStep)
            return;
        // Counted for the all-correct bonus even where the step's result was already fixed, by a hint taken first.
        hasAnsweredWrongly = true;
        if (HasClickedThisStep)
            return;
        NumIncorrectSteps++;
        hasFailedThisStep = true;
        StepChoices.Add(StepChoice.Incorrect);
        OnIncorrectStep.Invoke();
    }

    public void UseHint()
    {
        OnHintClicked.Invoke();
        if (!HasClickedThisStep && !IsPastLastStep)
        {
            NumHintSteps++;
            StepChoices.Add(StepChoice.Hint);
            OnHintStep.Invoke();
        }
        hasUsedHintThisStep = true;
        hasUsedHint = true;
        UpdatePercentage();
    }

    /// <summary>
    /// Every answer that the run scores has been given, as while the last screen of a process is cleared away: a
    /// wrong answer or a hint now has no step to count against, and would count one that the run does not have.
    /// </summary>
    private bool IsPastLastStep => MaxNumCorrect > 0 && NumStepsLeft <= 0;

    /// <summary>Counts a correct answer outside the per-step accounting.</summary>
    public void CorrectAnswer() => NumCorrectSteps++;

    public void CompleteMinigameStep(bool correct)
    {
        MinigameSteps++;
        if (correct)
            CorrectMinigameSteps++;
        UpdatePercentage();
    }

    /// <summary>An application process shows its first question: the time for its answer starts now.</summary>
    public void StartProcess() => lastTime = Clock.Time;

    public void UpdatePercentage() => CorrectPercentage = Counted.Percentage;

    public void SetMaxNumCorrect(int maxCorrect) => (MaxNumCorrect, NumStepsLeft) = (maxCorrect, maxCorrect);

    /// <summary>The run so far, as its score is worked out.</summary>
    public RunScore Score =>
        RunScore.For(Scenario) with
        {
            Counted = Counted,
            Percentage = CorrectPercentage,
            UsedHint = hasUsedHint,
            AnsweredWrongly = hasAnsweredWrongly,
            CostlyDialogLines = wrongDialogLines,
            PerfectDialog = PerfectDialog,
            UsedTime = UsedTime,
        };

    public int CalculateNoHelpBonus() => Score.NoHelpBonus;

    public int CalculateQuickBonus()
    {
        var score = Score;
        if (score.OffersQuick && score.EarnsBonuses && DebugFilter.Allow(DebugLevel.Verbose))
            PlatformLog.Message(Log.Message(this, $"USED TIME: {UsedTime}"), this);
        return score.QuickBonus;
    }

    public int CalculateDialogBonus() => Score.DialogBonus;

    /// <inheritdoc cref="RunScore.AllCorrectBonus"/>
    public int CalculateAllCorrectBonus() => Score.AllCorrectBonus;

    public int CalculateBonus() =>
        CalculateNoHelpBonus() + CalculateQuickBonus() + CalculateDialogBonus() + CalculateAllCorrectBonus();

    private RunScore.Answers Counted =>
        new()
        {
            Correct = NumCorrectSteps,
            Incorrect = NumIncorrectSteps,
            Hints = NumHintSteps,
            Dialog = DialogSteps,
            CorrectDialog = CorrectDialogSteps,
            DialogCounts = Scenario is { DialogAffectsPercentage: true },
            Minigames = MinigameSteps,
            CorrectMinigames = CorrectMinigameSteps,
        };

    /// <summary>The driver's completion: sends the results and ends the run.</summary>
    public void OnScenarioCompleted()
    {
        SendResults();
        ScenarioOverlay.Instance.Hide();
        OnCompleted.Invoke(true);
        CurrentData?.End = DateTime.Now;
        EndModule(true);
    }

    public void FailModule()
    {
        StopWithoutScores();
        OnCompleted.Invoke(false);
        EndModule(true);
    }

    public void AbortModule()
    {
        StopWithoutScores();
        AudioManager.Instance.StopAllSounds();
        if (AppTrainingMouseHint.Exists)
            AppTrainingMouseHint.Instance.ShowHint = false;
        OnCompleted.Invoke(false);
        EndModule(false);
    }

    public void EndModule(bool showScores)
    {
        if (DialogManager.Instance.IsInDialog)
            DialogManager.Instance.EndDialog();
        if (ScenarioData.Data is { } catalogue)
        {
            foreach (var scenario in catalogue.Scenarios)
                scenario.PlayerData.CheckScenarioLock();
        }
        if (PanelSupervisor.PanelExists(ScenarioNames.AppTrainingPanel))
            PanelSupervisor.HidePanel(ScenarioNames.AppTrainingPanel);
        ScenarioOverlay.Instance.Hide();
        if (showScores)
            CheckShowScoreScreen();
        else
            ShowScenarioSelection();
    }

    public void CheckShowScoreScreen()
    {
        // The run's progress counts already, but a backend that refuses it takes it back: the celebration that it
        // would complete waits for the backend's word, as the summary does.
        if (Report is { IsPending: true } report && IsEveryScenarioCertified())
        {
            report.Then(_ => CelebrateOrShowScoreScreen());
            return;
        }
        CelebrateOrShowScoreScreen();
    }

    private void CelebrateOrShowScoreScreen()
    {
        if (
            IsEveryScenarioCertified()
            && User.Variables?.Schedule.GetBool(ShownCertifiedAllVariable) == false
        )
        {
            User.Variables.Schedule.SetBool(ShownCertifiedAllVariable, true);
            CompletionEffect.PlayModulesCompletedEffect(Texts.Get("certified_all"), ShowScoreScreen);
        }
        else if (OnShowScoreScreen is { } showScoreScreen)
        {
            showScoreScreen();
        }
        else
        {
            ShowScoreScreen();
        }
    }

    private static bool IsEveryScenarioCertified() =>
        ScenarioData.Data is { Scenarios: [_, ..] scenarios }
        && scenarios.All(scenario => scenario.PlayerData.IsCertified());

    public void ShowScoreScreen() =>
        Execute.Delayed(
            ScoreScreenDelay,
            static () =>
                PanelSupervisor
                    .GetPanel(ScenarioNames.ScoreSummaryPanel)
                    ?.SceneObject.Get<ScenarioScoreSummaryPanel>()
                    ?.ShowScoreSummary()
        );

    public void ShowScenarioSelection()
    {
        if (OnShowScenarioSelection is { } show)
            show();
        else
            PanelSupervisor.ShowPanel(ScenarioNames.SelectionPanel);

        if (VirtualCameraContext.TryGet(ScenarioNames.ScenarioCameraContext, out var scenarioView))
        {
            VirtualCameraContext.Remove(scenarioView);
            scenarioView.Destroy(deactivate: true);
        }
        if (
            !VirtualCameraContext.Exists(ScenarioNames.SelectionCameraContext)
            && VirtualCameraManager.TryGetCamera(ScenarioNames.SelectionCamera, out var menuCamera)
        )
        {
            VirtualCameraContext.Push(
                VirtualCameraContext.Create(
                    ScenarioNames.SelectionCameraContext,
                    SelectionCameraPriority,
                    menuCamera
                )
            );
        }
    }

    public void HideScenarioSelection()
    {
        if (OnHideScenarioSelection is { } hide)
            hide();
        else
            PanelSupervisor.HidePanel(ScenarioNames.SelectionPanel);
    }

    /// <summary>Plays the completion effect with the text and nothing after it.</summary>
    public void PlayCompletedEffect(string text) => CompletionEffect.PlayModulesCompletedEffect(text, null);

    public void SetName(string charName) => CharacterName = charName;

    public void ScoreHandler(ScoreEventMessage message) => TotalScore += message.Score;

    /// <summary>Watches the dialog scores of the run: one that costs points spoils the perfect dialog.</summary>
    public void PerfectDialogHandler(object sender)
    {
        if (
            EvaluatingPerfectDialog
            && sender is ScoreEventMessage { Score: < 0 } message
            && !message.Definition.Id.Contains("ApplicationTraining.", StringComparison.Ordinal)
        )
        {
            PerfectDialog = false;
            wrongDialogLines++;
        }
    }

    public int NumStepsTotal() => NumCorrectSteps + NumIncorrectSteps + DialogSteps + MinigameSteps;

    public bool IsOnlyDialog() => NumCorrectSteps + NumIncorrectSteps + MinigameSteps == 0;

    public int GetPossibleMaxPercentage() => Counted.PossibleMaxPercentage(NumStepsLeft);

    protected override void OnStart()
    {
        StepChoices = [];
        SetSubscriptions(true);
        CorrectPercentage = 100;
        CharacterName = DefaultCharacterName;
    }

    protected override void OnOnDestroy() => SetSubscriptions(false);

    // The effect hides its own object between plays: it is looked for among inactive objects too, and one made here
    // gets an object of its own.
    private ScenariosCompletedEffect CompletionEffect =>
        completionEffect ??=
            Stage
                .AllRoots.Select(root => root.GetInChildren<ScenariosCompletedEffect>(includeInactive: true))
                .FirstOrDefault(effect => effect is not null)
            ?? SceneObject.Create(nameof(ScenariosCompletedEffect)).Add(new ScenariosCompletedEffect());

    private void SetSubscriptions(bool subscribe)
    {
        if (isSubscribed == subscribe)
            return;
        isSubscribed = subscribe;
        EventBus.SetSubscribed<ScoreEventMessage>(subscribe, ScoreHandler);
        EventBus.SetSubscribed<DialogEvent.Start>(subscribe, OnDialogStarted);
        EventBus.SetSubscribed<DialogEvent.End>(subscribe, OnDialogEnded);
        EventBus.SetSubscribed<ScoreEventMessage>(subscribe, PerfectDialogHandler);
        EventBus.SetSubscribed<DialogEvent.NodeSelectionRequired>(subscribe, OnQuestionAsked);
        EventBus.SetSubscribed<DialogEvent.NodeSelected>(subscribe, OnLinePicked);
    }

    private void OnDialogStarted(DialogEvent.Start message) => EvaluatingPerfectDialog = true;

    private void OnDialogEnded(DialogEvent.End message) => EvaluatingPerfectDialog = false;

    private void OnQuestionAsked(DialogEvent.NodeSelectionRequired message)
    {
        lastTime = Clock.Time;
        offeredLines = [.. message.Alternatives];
    }

    /// <summary>A line picked over a better one spoils the perfect dialog, even where it costs nothing.</summary>
    private void OnLinePicked(DialogEvent.NodeSelected message)
    {
        var offered = offeredLines;
        offeredLines = [];
        if (!EvaluatingPerfectDialog || !offered.Contains(message.DialogNode))
            return;
        if (ScoreOf(message.DialogNode) < offered.Max(ScoreOf))
            PerfectDialog = false;
    }

    private static float ScoreOf(DialogNode line) =>
        line.GetScoringDefinitions().Sum(definition => definition.Value);

    private void AdvanceCombo()
    {
        ComboCount = (ComboCount + 1) % (maxCombo + 1);
        if (ComboCount != maxCombo)
            return;
        ComboPoints += ComboBonus;
        var combo = new ScoringDefinition(ComboDefinitionId, "points", ComboBonus);
        EventBus.Publish(new ScoreEventMessage(combo, EventLocation.ScreenClick()));
        EventBus.Publish(
            new FloatyScoreNotification(Texts.Get("bonus_score"), ComboBonus, EventLocation.ScreenClick())
        );
        ComboCount = 0;
    }

    private void StartByDefault()
    {
        HideScenarioSelection();
        AudioManager.Instance.Play(startModuleSound);
        var driver = ScenarioDriver.Instance;
        driver.StartScenario(Scenario!, OnScenarioCompleted);
        ScenarioOverlay.Instance.Show();

        var locationName = driver.CurrentScenario?.StartLocation;
        var location = string.IsNullOrEmpty(locationName)
            ? null
            : ScenarioLocation.GetLocationNamed(locationName);
        if (VirtualCameraContext.Exists(ScenarioNames.ScenarioCameraContext))
            return;
        var camera = location?.AssociatedVirtualCamera ?? FallbackCamera();
        if (camera is not null)
            VirtualCameraContext.Push(
                VirtualCameraContext.Create(ScenarioNames.ScenarioCameraContext, CameraPriority, camera)
            );
    }

    private static VirtualCamera? FallbackCamera() =>
        Stage
            .Scenes.SelectMany(scene => scene.Roots)
            .SelectMany(root => root.GetAllInChildren<VirtualCamera>(true))
            .FirstOrDefault(camera => camera.SceneObject.Name == ScenarioNames.FallbackScenarioCamera);

    private void SendResults()
    {
        var score = 0;
        CachedProgress? before = null;
        if (Certify && Scenario is { } scenario)
        {
            before = CachedProgress.Of(scenario.PlayerData);
            // A run that lost more than it won reports nothing rather than a debt, which no backend stores.
            score = int.Max(0, TotalScore + CalculateBonus());
            scenario.UpdatePlayerData(
                NumCorrectSteps,
                NumIncorrectSteps + NumHintSteps,
                score,
                CorrectPercentage
            );
            CurrentData?.PercentCorrect = CorrectPercentage;
            CurrentData?.Points = score;
            CurrentData?.NoHelpMedal = CalculateNoHelpBonus() > 0;
            CurrentData?.QuickMedal = CalculateQuickBonus() > 0;
            CurrentData?.PerfectDialogMedal = CalculateDialogBonus() > 0;
        }
        Report = null;
        if (!IsLoggedIn)
            return;
        if (Certify)
        {
            List<PlaythroughScore> scores =
            [
                new()
                {
                    ScoreCategory = "score",
                    Total = score,
                    Max = 0,
                    AffectsHighScore = true,
                },
                new()
                {
                    ScoreCategory = "correct_answers",
                    Total = CorrectPercentage,
                    Max = 100,
                    AffectsPercentage = true,
                },
            ];
            var played = Scenario;
            Report = PlaythroughCache.Instance.StopPlaythroughOrArchiveIfNotOffline(
                scores,
                true,
                100,
                CorrectPercentage,
                score
            );
            Report.Then(fate => RevokeIfRefused(fate, played, before));
        }
        else
        {
            Report = PlaythroughCache.Instance.StopPlaythroughOrArchiveIfNotOffline([], true, 0, 0, 0);
        }
    }

    /// <summary>Nobody signed in: nothing is sent and nothing archived.</summary>
    private void StopWithoutScores() =>
        Report = IsLoggedIn
            ? PlaythroughCache.Instance.StopPlaythroughOrArchiveIfNotOffline([], false, 0, 0, 0)
            : null;

    /// <summary>A refused result counts for nothing: the progress that it had raised is put back, and the locks with it.</summary>
    private static void RevokeIfRefused(ResultFate fate, Scenario? played, CachedProgress? before)
    {
        if (fate != ResultFate.Refused || played is null || before is null)
            return;
        before.RestoreTo(played.PlayerData);
        if (ScenarioData.Data is { } catalogue)
        {
            foreach (var scenario in catalogue.Scenarios)
                scenario.PlayerData.CheckScenarioLock();
        }
    }
}
