using Core.PropertyBindingSystem;
using Core.Scoring;
using Core.Utilities;
using Engine.Audio;
using Scenarios.Models;

namespace Training.Scenarios;

/// <summary>
/// Owns one run of a step scenario: starts it with or without help, keeps its score, step counts, combo and
/// percentage, works out the bonuses, reports the result and ends the run on the score screen or the selection.
/// </summary>
public sealed partial class ScenarioSupervisor : Highlander<ScenarioSupervisor>
{
    private readonly BoolObservable certify = new();
    private readonly IntObservable totalScore = new();
    private readonly IntObservable correctPercentage = new(100);
    private readonly StringObservable characterName = new();
    private readonly StringObservable moduleDescription = new();
    private readonly StringObservable moduleTitle = new();

    /// <summary>Correct steps in a row that earn a combo bonus.</summary>
    [Stored]
    public int maxCombo = 5;

    /// <summary>Played when a scenario starts.</summary>
    [Stored]
    public AudioClip? startModuleSound;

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

    [ObservableProperty]
    public int TotalScore
    {
        get => totalScore;
        set => totalScore.Set(this, value, nameof(TotalScore));
    }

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
    public Scenario? Scenario { get; set; }

    public List<StepChoice> StepChoices { get; private set; } = [];

    public int NumCorrectSteps { get; set; }

    public int NumIncorrectSteps { get; set; }

    public int NumHintSteps { get; set; }

    public int DialogSteps { get; set; }

    public int CorrectDialogSteps { get; set; }

    public int MinigameSteps { get; set; }

    public int CorrectMinigameSteps { get; set; }

    public int MaxNumCorrect { get; private set; }

    public int NumStepsLeft { get; private set; }

    public int ComboCount { get; private set; }

    public int MaxCombo => maxCombo;

    public float UsedTime { get; private set; }

    public bool PerfectDialog { get; set; }

    /// <summary>Read and cleared by the score summary.</summary>
    public bool IgnoreNextCompletionSound { get; set; }

    /// <summary>Makes the selection's category page use square tabs.</summary>
    public bool UseSquareTabs { get; set; }

    public bool EvaluatingPerfectDialog { get; private set; }

    /// <summary>The module record of the latest run.</summary>
    public LogModuleData? CurrentData { get; private set; }

    /// <summary>A hint was taken or a wrong answer given in the current step.</summary>
    public bool HasClickedThisStep => false;

    public int CompletedSteps => NumCorrectSteps + NumIncorrectSteps + NumHintSteps;

    public void StartScenario(Scenario scen, bool certify) { }

    public void CompleteStep(bool correct) { }

    public void IncorrectAnswer() { }

    public void UseHint() { }

    public void CorrectAnswer() { }

    public void CompleteMinigameStep(bool correct) { }

    public void StartProcess() { }

    public void UpdatePercentage() { }

    public void SetMaxNumCorrect(int maxCorrect) { }

    public int CalculateNoHelpBonus() => 0;

    public int CalculateQuickBonus() => 0;

    public int CalculateDialogBonus() => 0;

    public int CalculateAllCorrectBonus() => 0;

    public int CalculateBonus() => 0;

    public void OnScenarioCompleted() { }

    public void FailModule() { }

    public void AbortModule() { }

    public void EndModule(bool showScores) { }

    public void CheckShowScoreScreen() { }

    public void ShowScoreScreen() { }

    public void ShowScenarioSelection() { }

    public void HideScenarioSelection() { }

    public void PlayCompletedEffect(string text) { }

    public void SetName(string charName) { }

    public void ScoreHandler(ScoreEventMessage message) { }

    public void PerfectDialogHandler(object sender) { }

    public int NumStepsTotal() => 0;

    public bool IsOnlyDialog() => true;

    public int GetPossibleMaxPercentage() => 100;
}
