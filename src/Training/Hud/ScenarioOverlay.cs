using Core.Audio;
using Core.Gui.PanelSupervision;
using Core.PropertyBindingSystem;
using Core.Utilities;
using Engine.Tweens;
using Engine.Tweens.Kinds;
using Engine.UI;
using Engine.UI.Canvases;
using Scenarios;
using Training.Scenarios;

namespace Training.Hud;

/// <summary>
/// The layer over a running step scenario: the top bar, the hint button and its panel, the milestone bar, a mirror
/// of the run's certification flag and the colours that step tiles are painted with.
/// </summary>
public sealed class ScenarioOverlay : Highlander<ScenarioOverlay>
{
    public const string PanelName = "ScenarioOverlay";
    public const string HintClip = "HintButton";

    private const float HintGrowSeconds = 0.5f;
    private const float HintGrowDelay = 0.075f;
    private const float MilestoneDelay = 1;

    [Stored]
    public ScenarioMilestoneBar? milestonesBar;

    /// <summary>Shown at scale 1, hidden at scale 0.</summary>
    [Stored]
    public LayoutRect? hintPanel;

    /// <summary>Sits on the current milestone's hint anchor.</summary>
    [Stored]
    public LayoutRect? hintButton;

    /// <summary>Seconds of the milestone animations.</summary>
    [Stored]
    public float animationTime = 0.5f;

    [Stored]
    public Color correctStepColor;

    [Stored]
    public Color incorrectStepColor;

    [Stored]
    public Color hintStepColor;

    [Stored]
    public CanvasGroup? topBar;

    /// <summary>The strip of the run's answers, which shows from the first screen that it counts.</summary>
    [Stored]
    public ScenarioScorePanel? scorePanel;

    /// <summary>Raised when the trainee asks for the solution.</summary>
    [Stored]
    public EngineEvent FireHint = new();

    private readonly StringObservable hint = new();
    private readonly BoolObservable certify = new();
    private bool hasUsedHint;
    private bool isHintPanelShowing;
    private IPropertyListener<bool>? certifyListener;

    [ObservableProperty]
    public string? Hint
    {
        get => hint;
        set => hint.Set(this, value, nameof(Hint));
    }

    [ObservableProperty]
    public bool Certify
    {
        get => certify;
        set => certify.Set(this, value, nameof(Certify));
    }

    public Color CorrectStepColor => correctStepColor;

    public Color IncorrectStepColor => incorrectStepColor;

    public Color HintStepColor => hintStepColor;

    public bool IsHintPanelShowing => isHintPanelShowing;

    public void Show()
    {
        if (hintButton is not null)
            hintButton.LocalScale = Vector3.Zero;
        PanelSupervisor.ShowPanel(PanelName, onComplete: null);
    }

    public void Hide() => PanelSupervisor.HidePanel(PanelName, onComplete: null);

    /// <summary>An application step, or a till screen within a talk, is up: its milestones show, and so do its answers.</summary>
    public void ShowTopBar()
    {
        topBar?.Alpha = 1;
        scorePanel?.ShowSteps();
    }

    public void HideTopBar() => topBar?.Alpha = 0;

    /// <summary>A step other than an application step begins: a till whose screens are all answered is behind the run.</summary>
    public void PassTill() => scorePanel?.HideStepsWhenAllAnswered();

    public void SetMilestones(List<ScenarioMilestone> milestones)
    {
        milestonesBar?.SetMilestones(milestones);
        MoveHintButtonToMilestone();
    }

    public void SetMilestone(string milestone)
    {
        milestonesBar?.SetMilestone(milestone, animationTime, MilestoneDelay);
        HideHint();
        if (hintButton is null)
            return;

        hintButton.KillTweens();
        float leg = animationTime * 0.5f;
        var turn = new TweenSequence().For(hintButton).AppendInterval(MilestoneDelay);
        (float Angle, EaseCurve Curve)[] legs =
        [
            (180, EaseCurve.InQuart),
            (360, EaseCurve.OutQuart),
            (540, EaseCurve.InQuart),
            (720, EaseCurve.OutQuart),
        ];
        // Tweened as numbers from the start, so that each leg turns the same way.
        var start = hintButton.LocalEuler;
        foreach (var (angle, curve) in legs)
            turn.Append(hintButton.TweenLocalEuler(start with { Z = start.Z + angle }, leg).Eased(curve));

        new TweenSequence()
            .For(hintButton)
            .AppendInterval(MilestoneDelay)
            .Append(
                hintButton
                    .TweenScale(0, animationTime)
                    .Eased(EaseCurve.InQuart)
                    .WhenCompleted(MoveHintButtonToMilestone)
            )
            .Append(hintButton.TweenScale(1, animationTime).Eased(EaseCurve.OutQuart));
    }

    /// <summary>A new text is reported as used again the next time the panel shows.</summary>
    public void UpdateHint(string hintText)
    {
        Hint = hintText;
        hasUsedHint = false;
    }

    public void ShowHint()
    {
        AudioManager.Instance.PlayClipByName(HintClip);
        GrowHintPanel();
        if (hasUsedHint)
            return;
        ScenarioSupervisor.Instance.UseHint();
        hasUsedHint = true;
    }

    private void GrowHintPanel()
    {
        isHintPanelShowing = true;
        if (hintPanel is null)
            return;
        hintPanel.KillTweens();
        hintPanel.TweenScale(1, HintGrowSeconds).Eased(EaseCurve.OutCubic).Delayed(HintGrowDelay);
    }

    public void HideHint()
    {
        isHintPanelShowing = false;
        if (hintPanel is null)
            return;
        hintPanel.KillTweens();
        hintPanel.TweenScale(0, HintGrowSeconds).Eased(EaseCurve.InCubic);
    }

    public void ToggleHint()
    {
        if (isHintPanelShowing)
            HideHint();
        else
            ShowHint();
    }

    /// <summary>
    /// The solution always counts as a hint, whatever the panel reported. The hint's words show with it, even where
    /// the wrong click put them away: the trainee reads what to do and sees where.
    /// </summary>
    public void ShowBlinkingHintClicked()
    {
        ScenarioSupervisor.Instance.UseHint();
        GrowHintPanel();
        FireHint.Invoke();
    }

    /// <summary>Shows or hides the hint button; the current milestone keeps a gap for it only while it shows.</summary>
    public void ShowOrHideHintButton(bool show)
    {
        hintButton?.SceneObject.SetActive(show);
        milestonesBar?.SetHintShown(show);
        if (show)
            MoveHintButtonToMilestone();
    }

    /// <summary>The overlay's close control: leaves the running scenario.</summary>
    public void Close()
    {
        ShowOrHideHintButton(true);
        ScenarioDriver.Instance.StopScenario(false);
    }

    protected override void OnAwake() => HideHintAtOnce();

    // Not at wake: the supervisor may come later in the scene, and a scene without one runs no scenario.
    protected override void OnStart()
    {
        if (!ScenarioSupervisor.Exists)
            return;
        var supervisor = ScenarioSupervisor.Instance;
        certifyListener = supervisor
            .CreateListener(source => source.Certify)
            .SetChangeHandler(value => Certify = value);
        Certify = supervisor.Certify;
    }

    protected override void OnOnDestroy()
    {
        certifyListener?.Release();
        certifyListener = null;
    }

    private void HideHintAtOnce()
    {
        isHintPanelShowing = false;
        hintPanel?.LocalScale = Vector3.Zero;
    }

    private void MoveHintButtonToMilestone()
    {
        if (
            hintButton is null
            || milestonesBar is null
            || !milestonesBar.HasMilestones()
            || milestonesBar.GetCurrentMilestone()?.GetHintAnchor() is not { } anchor
            || hintButton.Parent is not LayoutRect parent
        )
            return;
        // Centred in the gap that the current milestone keeps for it, which is as wide as the button and a margin,
        // so that it covers none of the milestone's text.
        var screen = anchor.LocalToScreen(anchor.LocalRect.Center);
        if (parent.TryScreenToLocal(screen, out var local))
            hintButton.LocalPosition = local.WithZ();
    }
}
