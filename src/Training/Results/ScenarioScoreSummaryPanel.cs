using System.Collections;
using System.Globalization;
using Core;
using Core.Audio;
using Core.Effects;
using Core.Gui;
using Core.Gui.PanelSupervision;
using Core.PropertyBindingSystem;
using Core.Scoring;
using Core.Utilities;
using Engine.Audio;
using Engine.Promises;
using Engine.Routines;
using Engine.Tweens;
using Engine.Tweens.Kinds;
using Engine.UI;
using Engine.UI.Controls;
using Engine.UI.Graphics;
using Engine.UI.Texts;
using Scenarios.Models;
using ScenarioSelection.UI;
using Training.Certification;
using Training.Hud;
using Training.Scenarios;
using Training.Scenarios.Offline;

namespace Training.Results;

/// <summary>The results screen of the last step scenario: score, percentage, stars, bonus badges and the ways on.</summary>
public sealed class ScenarioScoreSummaryPanel : ObservableBehaviour
{
    public const string PanelName = "ScenarioScoreSummary";
    public const string PlayAgainPanelName = "PlayAgainCertification";
    public const string StarsEffect = "Stars";
    public const string CollectClip = "Collect";
    public const string TileStem = "Step";

    /// <summary>Says how the run's own points and its bonuses make the total.</summary>
    public const string ScoreBreakdownToken = "summary.score_breakdown";
    public const string RefusedSummaryToken = "result_refused.summary";

    /// <summary>Says how the run's own points, the streak bonuses among them and the bonuses make the total.</summary>
    public const string StreakBreakdownToken = "summary.score_breakdown_streak";

    /// <summary>Says how much of the run's points its streak bonuses are, where it earned no other bonus.</summary>
    public const string StreakPointsToken = "summary.streak_points";

    /// <summary>Says that a run which lost more than it won records 0, and by how much it fell short.</summary>
    public const string DebtToken = "summary.debt";

    /// <summary>As <see cref="StreakBreakdownToken"/>, where the other answers lost more than the streaks paid.</summary>
    public const string StreakLessBreakdownToken = "summary.score_breakdown_streak_less";

    /// <summary>As <see cref="StreakPointsToken"/>, where the other answers lost more than the streaks paid.</summary>
    public const string StreakLessPointsToken = "summary.streak_points_less";

    /// <summary>As <see cref="DebtToken"/>, for a run whose streaks paid a bonus that its losses outweighed.</summary>
    public const string DebtStreakToken = "summary.debt_streak";

    /// <summary>The points a run with help made, which count for nothing.</summary>
    public const string HelpPointsToken = "summary.help_points";
    private const float BadgeFlight = 0.3f;

    /// <summary>One per possible star, in order.</summary>
    [Stored]
    public List<LayoutRect> stars = [];

    /// <summary>Where bonus points fly to.</summary>
    [Stored]
    public LayoutRect? totalScoreUiRect;

    [Stored]
    public AudioClip? finishedSound;

    [Stored]
    public AudioClip? finishedPerfectSound;

    [Stored]
    public LayoutRect? stepsContainer;

    [Stored]
    public LocalizedUIText? miniSurveyTitleLocalizedUIText;

    [Stored]
    public LocalizedUIText? miniSurveyPlaceholderLocalizedUIText;

    /// <summary>The caption that says what the highscores add up, worded for the run.</summary>
    [Stored]
    public LocalizedUIText? highscoresSumLocalizedUIText;

    [Stored]
    public InputField? miniSurveyInputField;

    [Stored]
    public LayoutRect? badgeContainer;

    [Stored]
    public ScenarioBadge? noHelpBadgeTemplate;

    [Stored]
    public ScenarioBadge? perfectDialogBadgeTemplate;

    [Stored]
    public ScenarioBadge? allCorrectBadgeTemplate;

    [Stored]
    public ScenarioBadge? quickBadgeTemplate;

    [Stored]
    public ScenarioCertificationControl? certificationTemplate;

    [Stored]
    public LayoutRect? certificationAnchor;

    /// <summary>How large the stamp lands, against the place it fills.</summary>
    [Stored]
    public float certificationScale = 1;

    [Stored]
    public SceneObject? failFeedbackBackground;

    [Stored]
    public TextGraphic? failFeedbackText;

    [Stored]
    public SceneObject? playWithHelpButton;

    [Stored]
    public string miniSurveyPlaceholderToken = "mini_survey_placeholder";

    [Stored]
    public string miniSurveyPlaceholderFeedbackToken = "mini_survey_placeholder_feedback";

    [Stored]
    public string miniSurveyTitleToken = "mini_survey_title";

    [Stored]
    public string miniSurveyTitleFeedbackToken = "mini_survey_title_feedback";

    private readonly StringObservable moduleName = new();
    private readonly StringObservable percentCorrect = new();
    private readonly IntObservable totalScore = new();
    private readonly StringObservable feedbackText = new();
    private readonly StringObservable feedbackTitle = new();
    private readonly BoolObservable buttonsEnabled = new();
    private readonly StringObservable miniSurveyFeedback = new();
    private readonly BoolObservable showSurvey = new();
    private readonly BoolObservable showResult = new();
    private readonly BoolObservable playedWithHelp = new();
    private readonly StringObservable scoreBreakdown = new();
    private readonly BoolObservable hasBreakdown = new();
    private readonly StringObservable helpPoints = new();
    private ScenarioBadge? noHelpBadge;
    private ScenarioBadge? perfectDialogBadge;
    private ScenarioBadge? allCorrectBadge;
    private ScenarioBadge? quickBadge;
    private int correctPercentage;
    private int pointsWithBonuses;
    private bool showingSummary;

    [ObservableProperty]
    public string? ModuleName
    {
        get => moduleName;
        set => moduleName.Set(this, value, nameof(ModuleName));
    }

    [ObservableProperty]
    public string? PercentCorrect
    {
        get => percentCorrect;
        set => percentCorrect.Set(this, value, nameof(PercentCorrect));
    }

    [ObservableProperty]
    public int TotalScore
    {
        get => totalScore;
        set => totalScore.Set(this, value, nameof(TotalScore));
    }

    [ObservableProperty]
    public string? FeedbackText
    {
        get => feedbackText;
        set => feedbackText.Set(this, value, nameof(FeedbackText));
    }

    [ObservableProperty]
    public string? FeedbackTitle
    {
        get => feedbackTitle;
        set => feedbackTitle.Set(this, value, nameof(FeedbackTitle));
    }

    [ObservableProperty]
    public bool ButtonsEnabled
    {
        get => buttonsEnabled;
        set => buttonsEnabled.Set(this, value, nameof(ButtonsEnabled));
    }

    [ObservableProperty]
    public string? MiniSurveyFeedback
    {
        get => miniSurveyFeedback;
        set => miniSurveyFeedback.Set(this, value, nameof(MiniSurveyFeedback));
    }

    [ObservableProperty]
    public bool ShowSurvey
    {
        get => showSurvey;
        set => showSurvey.Set(this, value, nameof(ShowSurvey));
    }

    /// <summary>
    /// The name, score and percentage belong to this run only when it counted: a run with help or a failed one sets
    /// none of them, so they are hidden rather than left showing the run before.
    /// </summary>
    [ObservableProperty]
    public bool ShowResult
    {
        get => showResult;
        set => showResult.Set(this, value, nameof(ShowResult));
    }

    /// <summary>The run did not count: a note says why it shows no figures.</summary>
    [ObservableProperty]
    public bool PlayedWithHelp
    {
        get => playedWithHelp;
        set => playedWithHelp.Set(this, value, nameof(PlayedWithHelp));
    }

    /// <summary>
    /// How the total came to be what it is: the points of the run as the overlay counted them, the streak bonuses
    /// among them, the bonuses added at its end, and a debt that the total does not show.
    /// </summary>
    [ObservableProperty]
    public string? ScoreBreakdown
    {
        get => scoreBreakdown;
        set => scoreBreakdown.Set(this, value, nameof(ScoreBreakdown));
    }

    /// <summary>The total has something to explain: a bonus in it or added to it, or a debt below it.</summary>
    [ObservableProperty]
    public bool HasBreakdown
    {
        get => hasBreakdown;
        set => hasBreakdown.Set(this, value, nameof(HasBreakdown));
    }

    /// <summary>What a run with help scored, marked as not counted.</summary>
    [ObservableProperty]
    public string? HelpPoints
    {
        get => helpPoints;
        set => helpPoints.Set(this, value, nameof(HelpPoints));
    }

    public bool IsShowingSummary => showingSummary;

    private static ScenarioSupervisor Supervisor => ScenarioSupervisor.Instance;

    private static bool IsSelectionShowing =>
        PanelSupervisor.PanelExists(ScenarioNames.SelectionPanel)
        && PanelSupervisor.IsPanelShowing(ScenarioNames.SelectionPanel);

    /// <summary>Opens the summary of the supervisor's last run.</summary>
    public void ShowScoreSummary()
    {
        // The summary of a run comes a moment after its end; a trainee already back in the selection has moved on.
        if (showingSummary || IsSelectionShowing)
            return;
        showingSummary = true;
        AudioManager.Instance.StopAllSounds();
        UpdateSteps();

        var scenario = Supervisor.Scenario;
        highscoresSumLocalizedUIText?.SetToken(RunWords.For(HighscoresSumToken, scenario));
        var played = ScenarioDriver.Instance.CurrentScenario ?? scenario;
        playWithHelpButton?.SetActive(played is not null && ScenarioControl.ShouldShowPlayWithHelp(played));

        DestroyChildren(certificationAnchor);
        DestroyChildren(badgeContainer);
        noHelpBadge = perfectDialogBadge = allCorrectBadge = quickBadge = null;
        foreach (var star in stars)
            star.LocalScale = Vector3.Zero;

        ShowSurvey = false;
        ShowResult = false;
        PlayedWithHelp = false;
        HasBreakdown = false;
        PanelSupervisor.ShowPanel(PanelName, onComplete: null);
        ButtonsEnabled = true;
        var clip = finishedSound;
        // Every summary names what was played, one that ended early included.
        ModuleName = played?.GetName();

        if (ScenarioStepDialogDriver.GetFailureFeedbackAndClear() is { } failure)
        {
            failFeedbackBackground?.SetActive(true);
            failFeedbackText?.Content = WithRefusedTip(failure);
            return;
        }
        failFeedbackBackground?.SetActive(false);
        PlayedWithHelp = !Supervisor.Certify;
        HelpPoints = string.Format(
            CultureInfo.CurrentCulture,
            Texts.Get(HelpPointsToken),
            Supervisor.TotalScore
        );

        if (Supervisor.Certify && scenario is not null)
        {
            MakeBadges(scenario);
            correctPercentage = Supervisor.CorrectPercentage;
            // The total is what the run records, which is never below 0; the breakdown says what it lost.
            pointsWithBonuses = Supervisor.TotalScore;
            TotalScore = int.Max(0, pointsWithBonuses);
            PercentCorrect = $"{correctPercentage}%";
            ScoreBreakdown = Breakdown(
                Supervisor.TotalScore,
                Supervisor.ComboPoints,
                Supervisor.CalculateBonus()
            );
            HasBreakdown = ScoreBreakdown.Length > 0;
            ShowResult = true;
            ShowVerdict(scenario);
            if (correctPercentage > 99)
                clip = finishedPerfectSound;
            ShowSurvey = IsCertifiedNow(scenario) || scenario.PlayerData.IsCertified();
            ActivateMiniSurvey();
            Execute.Routine(ScoreAnimation(scenario), this);
        }

        if (clip is not null && !Supervisor.IgnoreNextCompletionSound)
            AudioManager.Instance.Play(clip, 1);
        Supervisor.IgnoreNextCompletionSound = false;
    }

    /// <summary>Asks how to play again; a till lesson plays again at once for certification, as its menu card's Play does.</summary>
    public void RestartModule()
    {
        if (Supervisor.Scenario is { IsLesson: true })
        {
            Restart(certify: true);
            return;
        }
        ButtonsEnabled = false;
        PanelSupervisor.ShowPanel(PlayAgainPanelName, onComplete: null);
        PanelSupervisor.HidePanel(PanelName, onComplete: null);
    }

    /// <summary>Leaves the choice of how to play again for the summary that it came from.</summary>
    public void ReturnToSummary()
    {
        PanelSupervisor.HidePanel(PlayAgainPanelName, onComplete: null);
        PanelSupervisor.ShowPanel(PanelName, onComplete: null);
        ButtonsEnabled = true;
    }

    public void RestartModuleWithCertification() => Restart(certify: true);

    public void RestartModuleWithoutCertification() => Restart(certify: false);

    public void PlayNewModule()
    {
        SendUnsentWords();
        showingSummary = false;
        ButtonsEnabled = false;
        Supervisor.ShowScenarioSelection();
        PanelSupervisor.HidePanel(PanelName, onComplete: null);
    }

    public const string HighscoresSumToken = "summary.highscores_sum";

    public void ActivateMiniSurvey() =>
        SetMiniSurvey(RunWords.ForRunning(miniSurveyTitleToken), miniSurveyPlaceholderToken);

    public void EmptyMiniSurvey() =>
        SetMiniSurvey(miniSurveyTitleFeedbackToken, miniSurveyPlaceholderFeedbackToken);

    /// <summary>Only thanks the trainee: the answer is neither sent nor stored.</summary>
    public void SendMiniSurveyFeedback() => EmptyMiniSurvey();

    /// <summary>A bonus flown in: the total follows the run's points with it, as the run records them.</summary>
    public void UpdateTotalScore(int score)
    {
        pointsWithBonuses += score;
        TotalScore = int.Max(0, pointsWithBonuses);
    }

    /// <summary>Also closes a summary that is left another way: a new run, or the selection opened from elsewhere.</summary>
    protected override void WhenStarted()
    {
        base.WhenStarted();
        if (ScenarioSupervisor.Exists)
            Supervisor.OnStarted.AddListener(CloseUnseen);
        if (PanelSupervisor.PanelExists(ScenarioNames.SelectionPanel))
            PanelSupervisor
                .GetPanel(ScenarioNames.SelectionPanel)
                ?.Events.OnShowStart.AddListener(CloseUnseen);
    }

    protected override void WhenDestroyed()
    {
        if (ScenarioSupervisor.Exists)
            Supervisor.OnStarted.RemoveListener(CloseUnseen);
        if (PanelSupervisor.PanelExists(ScenarioNames.SelectionPanel))
            PanelSupervisor
                .GetPanel(ScenarioNames.SelectionPanel)
                ?.Events.OnShowStart.RemoveListener(CloseUnseen);
        base.WhenDestroyed();
    }

    private void CloseUnseen()
    {
        if (!showingSummary && !PanelSupervisor.IsPanelShowing(PanelName))
            return;
        showingSummary = false;
        PanelSupervisor.HidePanel(PanelName, onComplete: null);
        if (PanelSupervisor.PanelExists(PlayAgainPanelName))
            PanelSupervisor.HidePanel(PlayAgainPanelName, onComplete: null);
    }

    /// <summary>
    /// The tip on show is the refused line's word on why it was wrong. It would lie cut behind the card, so the card
    /// takes it in under what was said, and the bubble goes.
    /// </summary>
    private static string WithRefusedTip(string failure)
    {
        if (Stage.Find<FeedbackHandlerPanel>() is not { IsVisible: true } tip)
            return failure;
        var why = tip.FeedbackText?.Trim();
        tip.HideWithin(0);
        return string.IsNullOrEmpty(why) || why == failure ? failure : $"{failure}\n{why}";
    }

    /// <summary>
    /// What makes the total differ from the running score, or from the points shown: the streak bonuses in the run's
    /// points and the bonuses added to them in one line, and a debt that the total does not show.
    /// </summary>
    private static string Breakdown(int points, int streakPoints, int bonus)
    {
        var culture = CultureInfo.CurrentCulture;
        if (points + bonus < 0)
            return streakPoints > 0
                ? string.Format(culture, Texts.Get(DebtStreakToken), -(points + bonus), streakPoints)
                : string.Format(culture, Texts.Get(DebtToken), -(points + bonus));
        // The other answers may have lost more than the streaks paid: "100 of 80" would not add up, so the line
        // then names what they lost.
        var lost = streakPoints - points;
        return (streakPoints > 0, lost > 0, bonus > 0) switch
        {
            (true, false, true) => string.Format(
                culture,
                Texts.Get(StreakBreakdownToken),
                points,
                bonus,
                streakPoints
            ),
            (true, true, true) => string.Format(
                culture,
                Texts.Get(StreakLessBreakdownToken),
                points,
                bonus,
                streakPoints,
                lost
            ),
            (true, false, false) => string.Format(
                culture,
                Texts.Get(StreakPointsToken),
                points,
                streakPoints
            ),
            (true, true, false) => string.Format(
                culture,
                Texts.Get(StreakLessPointsToken),
                points,
                streakPoints,
                lost
            ),
            (false, _, true) => string.Format(culture, Texts.Get(ScoreBreakdownToken), points, bonus),
            _ => "",
        };
    }

    private bool IsCertifiedNow(Scenario scenario) =>
        scenario.PlayerData.IsCertified(ScoreUtility.StarsFromPercentage(correctPercentage));

    /// <summary>
    /// The words are the run's from the first frame that they show: they do not wait for the stars, but they do wait
    /// for the backend's word, since a result that it refuses earns nothing. Until it answers, nothing is said.
    /// </summary>
    private void ShowVerdict(Scenario scenario)
    {
        if (Supervisor.Report is { IsPending: true } report)
        {
            (FeedbackTitle, FeedbackText) = ("", "");
            Execute.Routine(VerdictOnceReported(scenario, report), this);
            return;
        }
        bool isRefused = IsRefused(Supervisor.Report);
        (FeedbackTitle, FeedbackText) = Verdict(scenario, isRefused);
        // Only a run that certifies is celebrated: not one that ended early, was played with help, is "Not yet",
        // or that the backend refused.
        if (!isRefused && IsCertifiedNow(scenario) && UIParticleEffectController.Exists)
            UIParticleEffectController.Instance.SpawnPredefined(StarsEffect);
    }

    private IEnumerator VerdictOnceReported(Scenario scenario, Promise<ResultFate> report)
    {
        yield return Wait.Until(() => !report.IsPending);
        ShowVerdict(scenario);
    }

    private static bool IsRefused(Promise<ResultFate>? report) =>
        report is { State: PromiseState.Resolved, Value: ResultFate.Refused };

    private (string Title, string Text) Verdict(Scenario scenario, bool isRefused) =>
        isRefused ? (Texts.Get(ResultNotice.RefusedTitleToken), Texts.Get(RefusedSummaryToken))
        : IsCertifiedNow(scenario)
            ? (Texts.Get("congratulations"), Texts.Get(RunWords.For("certified_text", scenario)))
        : scenario.PlayerData.IsCertified() ? (Texts.Get("good_try"), Texts.Get("certified_before"))
        : (Texts.Get("oops"), Texts.Get("not_certified"));

    private void Restart(bool certify)
    {
        SendUnsentWords();
        showingSummary = false;
        PanelSupervisor.HidePanel(
            PanelName,
            () =>
            {
                if (Supervisor.Scenario is { } scenario)
                    Supervisor.StartScenario(scenario, certify);
            }
        );
    }

    /// <summary>Words typed in the question and not sent are sent as the summary is left, rather than lost with it.</summary>
    private void SendUnsentWords()
    {
        if (ShowSurvey && !string.IsNullOrWhiteSpace(miniSurveyInputField?.Text))
            SendMiniSurveyFeedback();
    }

    private void SetMiniSurvey(string titleToken, string placeholderToken)
    {
        miniSurveyTitleLocalizedUIText?.SetToken(titleToken);
        if (miniSurveyInputField is not null)
        {
            miniSurveyInputField.Text = "";
            miniSurveyInputField.IsInteractable = true;
        }
        miniSurveyPlaceholderLocalizedUIText?.SetToken(placeholderToken);
    }

    private void MakeBadges(Scenario scenario)
    {
        if (badgeContainer is null)
            return;
        if (scenario.HasNoHelpBonus)
            noHelpBadge = noHelpBadgeTemplate?.Clone(badgeContainer);
        if (scenario.HasAllCorrectBonus)
            allCorrectBadge = allCorrectBadgeTemplate?.Clone(badgeContainer);
        if (scenario.HasQuickBonus)
            quickBadge = quickBadgeTemplate?.Clone(badgeContainer);
        if (scenario.HasPerfectDialogBonus)
            perfectDialogBadge = perfectDialogBadgeTemplate?.Clone(badgeContainer);
        foreach (var badge in new[] { noHelpBadge, allCorrectBadge, quickBadge, perfectDialogBadge })
            badge?.SceneObject.SetActive(true);
    }

    private void UpdateSteps()
    {
        DestroyChildren(stepsContainer);
        if (stepsContainer is null)
            return;
        var overlay = ScenarioOverlay.Instance;
        var choices = Supervisor.StepChoices;
        for (int i = 0; i < Supervisor.MaxNumCorrect; i++)
        {
            if (i >= choices.Count)
            {
                // A run that failed or was left before its last steps has no choice for those.
                if (i < Supervisor.MaxNumCorrect - Supervisor.NumStepsLeft)
                    PlatformLog.Error("The number of max number of correct steps was calculated wrong", this);
                return;
            }
            var color = choices[i] switch
            {
                StepChoice.Correct => overlay.CorrectStepColor,
                StepChoice.Incorrect => overlay.IncorrectStepColor,
                StepChoice.Hint => overlay.HintStepColor,
                var other => throw new ArgumentOutOfRangeException(nameof(choices), other, null),
            };
            if (i % 2 == 0)
                color = new(
                    float.Min(1, color.R + 0.1f),
                    float.Min(1, color.G + 0.1f),
                    float.Min(1, color.B + 0.1f),
                    1
                );
            stepsContainer.SceneObject.AddChild(
                new SceneObject($"{TileStem}{i}", new LayoutRect()).With(new Image { Color = color })
            );
        }
    }

    private IEnumerator ScoreAnimation(Scenario scenario)
    {
        yield return Wait.Seconds(1);
        int numStars = ScoreUtility.StarsFromPercentage(correctPercentage);
        for (int i = 0; i < numStars && i < stars.Count; i++)
        {
            AnimateStar(stars[i]);
            yield return Wait.Seconds(0.07f);
        }
        yield return Wait.Seconds(0.4f);

        // The stamp waits for the backend's word: a result that it refuses earns nothing.
        var report = Supervisor.Report;
        if (report is { IsPending: true })
            yield return Wait.Until(() => !report.IsPending);
        bool certifiedNow = !IsRefused(report) && scenario.PlayerData.IsCertified(numStars);

        float delay = 0;
        (bool Offered, ScenarioBadge? Badge, Func<int> Points)[] bonuses =
        [
            (scenario.HasNoHelpBonus, noHelpBadge, Supervisor.CalculateNoHelpBonus),
            (scenario.HasAllCorrectBonus, allCorrectBadge, Supervisor.CalculateAllCorrectBonus),
            (scenario.HasQuickBonus, quickBadge, Supervisor.CalculateQuickBonus),
            (scenario.HasPerfectDialogBonus, perfectDialogBadge, Supervisor.CalculateDialogBonus),
        ];
        foreach (var (offered, badge, pointsOf) in bonuses)
        {
            if (!offered)
                continue;
            int points = pointsOf();
            if (points <= 0)
                continue;
            delay += 0.5f;
            Execute.Delayed(
                delay,
                () =>
                {
                    if (totalScoreUiRect is not null)
                        badge?.Score(points, totalScoreUiRect, BadgeFlight, UpdateTotalScore);
                    else
                        UpdateTotalScore(points);
                    AudioManager.Instance.PlayClipByName(CollectClip);
                }
            );
        }
        yield return Wait.Seconds(delay + 0.8f);

        if (certifiedNow && certificationTemplate is not null && certificationAnchor is not null)
        {
            var stamp = certificationTemplate.Clone(certificationAnchor);
            stamp.SceneObject.SetActive(true);
            stamp.SetScenario(scenario);
            stamp.PlayStampAnimation(certificationScale);
        }
        yield return Wait.EndOfFrame;
    }

    private static void AnimateStar(LayoutRect star)
    {
        star.Get<Graphic>()?.TweenAlpha(1, 0.15f);
        new TweenSequence()
            .For(star)
            .Append(star.TweenScale(2.5f, 0.01f))
            .Append(star.TweenScale(0.5f, 0.6f).Eased(EaseCurve.InQuad))
            .AppendInterval(0.025f)
            .Append(star.TweenScale(1, 0.15f).Eased(EaseCurve.InCirc))
            .Append(star.TweenScale(1.25f, 0.1f))
            .Append(star.TweenScale(1, 0.05f));
    }

    private static void DestroyChildren(Transform? parent)
    {
        if (parent is null)
            return;
        foreach (var child in parent.Children)
            child.SceneObject.Destroy();
    }
}
