/*
 * Shows one scenario and starts it, with or without help. SetScenario fills the tile and
 * subscribes UpdateData, which refreshes stars, points and the locked notice when player data
 * changes. IsLocked and IsCertified hold what is on screen, not the newest state: ShowUpdates and
 * OnScenarioSelectionShowComplete compare them with the scenario and play the change. The play
 * button starts the scenario directly or opens a popup, which closes on a choice or some time
 * after the pointer has left. isPointerOver links the pointer handlers to that delayed closing.
 */
using System.Collections;
using System.Linq;
using Core;
using Core.Audio;
using Core.DialogModule;
using Core.Gui.PanelSupervision;
using Core.Interaction;
using Core.PropertyBindingSystem;
using Core.Utilities;
using Engine.Animation;
using Engine.Imaging;
using Engine.Routines;
using Engine.Tweens;
using Engine.Tweens.Kinds;
using Engine.UI;
using Engine.UI.Canvases;
using Engine.UI.Controls;
using Engine.UI.Events;
using Engine.UI.Events.Handling;
using Scenarios.Models;
using Training.Certification;
using Training.Scenarios;

namespace ScenarioSelection.UI;

/// <summary>
/// The tile of one scenario: name, picture, best score, stars, the lock and the certification stamp, and the play
/// button. Unlocks and new stamps are shown only once the menu has finished showing again.
/// </summary>
public sealed class ScenarioControl : ObservableBehaviour, IHoverHandler
{
    public const string SelectionPanel = "ScenarioSelection";
    public const string UnlockTrigger = "Unlock";
    public const string UnlockSound = "UnlockModule";
    /// <summary>
    /// Prefix of a dialog node's tag; ShouldShowPlayWithHelp matches it without regard to case.
    /// </summary>
    public const string StartProcessTag = "start_process:";

    /// <summary>The notice of a locked tile, with the names of the scenarios it waits for in its place holder.</summary>
    public const string LockedNoticeToken = "selection.locked_notice";

    private const float PopupTime = 0.5f;
    private const float UnlockShakeTime = 1.5f;
    private const float UnlockShakeStrength = 7.5f;
    private const int UnlockShakeVibrato = 10;
    private const float UnlockShakeRandomness = 90;
    private const float UnlockPause = 0.3f;
    private const float UnlockFadeTime = 0.7f;
    /// <summary>
    /// While Clock.SceneTime is at or below this, an unlock is applied in one step, without sound,
    /// shake or fade.
    /// </summary>
    private const float SceneSettleTime = 5;
    private const float StampScale = 1.2f;
    private const float LockedNoticeFadeTime = 1;
    private const float LockedNoticeHoldTime = 3;
    private const float DisabledAlpha = 0.2f;

    [Stored]
    public StarsPanel? starsPanel;

    [Stored]
    public required LayoutRect playButton;

    [Stored]
    public required LayoutRect playPopup;

    [Stored]
    public required CanvasGroup playPopupBackground;

    [Stored]
    public required PointerInteractable playWithHelpButton;

    [Stored]
    public required LayoutRect certifiedParent;

    [Stored]
    public required ScenarioCertificationControl certifiedScenarioTemplate;

    /// <summary>
    /// Counted down from the moment the pointer leaves the tile; at zero or less the popup starts
    /// to close without waiting.
    /// </summary>
    [Stored]
    public float playPopUpAutoHideTime = 2.5f;

    [Stored]
    public float scenarioHoverScale = 1.025f;

    [Stored]
    public float scenarioHoverTime = 0.1f;

    [Stored]
    public float playButtonScenarioHoverScale = 1.05f;

    [Stored]
    public float playButtonScenarioHoverTime = 0.15f;

    [Stored]
    public float playButtonHoverScale = 1.155f;

    [Stored]
    public float playButtonHoverTime = 0.2f;

    [Stored]
    public float playButtonPointerDownScale = 0.945f;

    [Stored]
    public float playButtonClickTime = 0.075f;

    [Stored]
    public Animator? lockAnimator;

    [Stored]
    public required CanvasGroup lockGroup;

    [Stored]
    public CanvasGroup? moduleLockedPopup;

    /// <summary>
    /// Set on entering the tile or the play button, cleared on leaving the tile.
    /// DelayedHidePlayPopup gives up once it sees true.
    /// </summary>
    private bool isPointerOver;

    private readonly StringObservable scenarioName = new();
    private readonly IntObservable points = new();
    private readonly SpriteObservable scenarioImage = new();
    private readonly BoolObservable isLocked = new();

    // A tile made under a hidden menu is created late, so the alpha starts at 1 rather than being set then.
    private readonly FloatObservable lockedAlpha = new(1);
    private readonly BoolObservable isCertified = new();
    private readonly StringObservable lockedNotice = new();

    private ScenarioCertificationControl? certificationBadge;
    /// <summary>
    /// Kept from WhenStarted so that WhenDestroyed takes the listener off the same panel; null when
    /// no such panel was found.
    /// </summary>
    private ISupervisedPanel? selectionPanel;

    [ObservableProperty]
    public string? ScenarioName
    {
        get => scenarioName;
        set => scenarioName.Set(this, value, nameof(ScenarioName));
    }

    /// <summary>What opens a locked tile, naming the scenarios it waits for.</summary>
    [ObservableProperty]
    public string? LockedNotice
    {
        get => lockedNotice;
        set => lockedNotice.Set(this, value, nameof(LockedNotice));
    }

    [ObservableProperty]
    public int Points
    {
        get => points;
        set => points.Set(this, value, nameof(Points));
    }

    [ObservableProperty]
    public Sprite? ScenarioImage
    {
        get => scenarioImage;
        set => scenarioImage.Set(this, value, nameof(ScenarioImage));
    }

    /// <summary>Setting it hides the content behind the lock at once; only the unlock brings it back.</summary>
    [ObservableProperty]
    public bool IsLocked
    {
        get => isLocked;
        set
        {
            isLocked.Set(this, value, nameof(IsLocked));
            if (value)
                LockedAlpha = 0;
        }
    }

    [ObservableProperty]
    public float LockedAlpha
    {
        get => lockedAlpha;
        set => lockedAlpha.Set(this, value, nameof(LockedAlpha));
    }

    [ObservableProperty]
    public bool IsCertified
    {
        get => isCertified;
        set => isCertified.Set(this, value, nameof(IsCertified));
    }

    public Scenario? Scenario { get; private set; }

    public ScenarioCertificationControl? CertificationBadge => certificationBadge;

    /// <summary>Whether playing with help teaches anything: not for dialogs alone that never open an application.</summary>
    public static bool ShouldShowPlayWithHelp(Scenario scenario)
    {
        if (!scenario.CanPlayWithHelp)
            return false;
        var dialogSteps = scenario.Steps.OfType<ScenarioStepDialog>().ToList();
        // One step that is no dialog is enough: two dialogs among three steps give 2 < 3. A
        // scenario without steps gives 0 < 0, goes on to the search below and ends with false.
        if (dialogSteps.Count < scenario.Steps.Count)
            return true;
        // Searches the nodes of the dialogs for a tag with the prefix. A step whose dialog is not
        // found is dropped by OfType and cannot make the answer true.
        return dialogSteps
            .Select(step => Dialogs.GetDialog(step.DialogId))
            .OfType<Core.DialogModule.Models.Dialog>()
            .Any(dialog =>
                dialog
                    .GetAllNodes()
                    .Exists(node =>
                        node.Tags.Exists(tag =>
                            tag.Name.StartsWith(StartProcessTag, StringComparison.OrdinalIgnoreCase)
                        )
                    )
            );
    }

    /// <summary>
    /// Expects a fresh tile: a call adds one listener to the scenario, and WhenDestroyed removes
    /// one from the scenario held last.
    /// </summary>
    public void SetScenario(Scenario scenario)
    {
        ScenarioName = scenario.GetName();
        // Must be set before UpdateData runs, which returns at once without a scenario.
        Scenario = scenario;
        scenario.PlayerDataUpdated += UpdateData;
        UpdateData();
        // Copies the lock as it stands now. Later changes of the scenario do not reach this copy
        // until ShowUpdates acts on the difference.
        IsLocked = scenario.IsLocked;
        // UpdateSprite runs within this call if the picture is already loaded, otherwise later; a
        // null answer leaves the tile's picture as it is.
        if (!string.IsNullOrEmpty(scenario.Image))
            ScenarioPictures.Get(scenario.Image, UpdateSprite);
        // A certification that is already there gets its stamp without the animation, and
        // IsCertified then makes OnScenarioSelectionShowComplete pass over it.
        if (scenario.PlayerData.IsCertified())
            AddCertificationBadge();
        ShowUpdates();
    }

    /// <summary>
    /// Leaves IsLocked and IsCertified alone even when the scenario's own state has moved on,
    /// because that difference is what later sets off the unlock and the stamp.
    /// </summary>
    public void UpdateData()
    {
        if (Scenario is null)
            return;
        starsPanel?.SetScenario(Scenario);
        Points = Scenario.PlayerData.Highscore;
        // Distinct compares the names, so two awaited scenarios of the same name are listed once.
        // Names A and B give "A, B"; with nothing locked the place holder becomes empty.
        var waitsFor = Scenario.GetLockedDependencies().Select(scenario => scenario.GetName()).Distinct();
        LockedNotice = string.Format(Texts.Get(LockedNoticeToken), string.Join(", ", waitsFor));
    }

    /// <summary>
    /// Clones another stamp on each call, so a caller that may come repeatedly has to test
    /// IsCertified first, as OnScenarioSelectionShowComplete does.
    /// </summary>
    public void AddCertificationBadge()
    {
        certificationBadge = certifiedScenarioTemplate.Clone(certifiedParent);
        certificationBadge.SceneObject.SetActive(true);
        if (certificationBadge.Transform is LayoutRect stamp)
            stamp.AnchoredPosition = Vector2.Zero;
        if (Scenario is not null)
            certificationBadge.SetScenario(Scenario);
        IsCertified = true;
    }

    public void OnScenarioSelectionShowComplete()
    {
        // The comparison with true also turns away a tile that has no scenario yet.
        if (IsCertified || Scenario?.PlayerData.IsCertified() != true)
            return;
        AddCertificationBadge();
        certificationBadge?.PlayStampAnimation(StampScale);
    }

    public void ShowUpdates()
    {
        // Needs both halves: the tile still shows the lock and the scenario has lost it. A tile
        // that is already open is left alone.
        if (IsLocked && Scenario is { IsLocked: false })
            StartRoutine(PlayUnlockAnimation());
    }

    public void OnClickPlayButton()
    {
        if (Scenario is null)
            return;
        // Asks CanPlayWithHelp and not ShouldShowPlayWithHelp, so a scenario made only of dialogs
        // can still open the popup, with the help choice disabled and dimmed to 0.2.
        if (Scenario.CanPlayWithHelp)
            ShowPlayPopup();
        else
            ScenarioSupervisor.Instance.StartScenario(Scenario, certify: true);
    }

    public void ShowPlayPopup()
    {
        if (Scenario is null)
            return;
        var withHelp = ShouldShowPlayWithHelp(Scenario);
        // The pointer handler and the Selectable have a flag each, so both are switched; the
        // Selectable may be missing.
        playWithHelpButton.IsInteractable = withHelp;
        playWithHelpButton.Get<Selectable>()?.IsInteractable = withHelp;
        playWithHelpButton.SceneObject.GetOrAdd<CanvasGroup>().Alpha = withHelp ? 1 : DisabledAlpha;
        playPopup.TweenScale(1, PopupTime).Eased(EaseCurve.OutCubic);
        playPopupBackground.TweenAlpha(1, PopupTime).Eased(EaseCurve.OutCubic);
        // The stamp gives way to the choice that opens up to it, and comes back as it closes.
        StampGroup.TweenAlpha(0, PopupTime).Eased(EaseCurve.OutCubic);
    }

    public void HidePlayPopup(bool animate)
    {
        if (animate)
        {
            playPopup.TweenScale(0, PopupTime).Eased(EaseCurve.InCubic);
            playPopupBackground.TweenAlpha(0, PopupTime).Eased(EaseCurve.InCubic);
            StampGroup.TweenAlpha(1, PopupTime).Eased(EaseCurve.InCubic);
            return;
        }
        // Running tweens are stopped before the values are set, or they would go on and overwrite
        // them.
        playPopup.KillTweens();
        playPopupBackground.KillTweens();
        StampGroup.KillTweens();
        playPopup.LocalScale = Vector3.Zero;
        playPopupBackground.Alpha = 0;
        StampGroup.Alpha = 1;
    }

    /// <summary>
    /// The group sits on the stamp's parent and is added at first use, so fading works whether or
    /// not a stamp has been cloned.
    /// </summary>
    private CanvasGroup StampGroup => certifiedParent.SceneObject.GetOrAdd<CanvasGroup>();

    /// <summary>
    /// True from the start of the fade in until the fade out has ended, not just while the popup is
    /// fully open.
    /// </summary>
    public bool IsPlayPopupOpen => playPopupBackground.Alpha > 0;

    public void OnClickPlayWithHelp()
    {
        HidePlayPopup(true);
        // Playing with help passes certify as false; the choice without help and the direct start
        // pass true.
        if (Scenario is not null)
            ScenarioSupervisor.Instance.StartScenario(Scenario, certify: false);
    }

    public void OnClickPlayWithoutHelp()
    {
        HidePlayPopup(true);
        if (Scenario is not null)
            ScenarioSupervisor.Instance.StartScenario(Scenario, certify: true);
    }

    public void OnLockedModuleClicked()
    {
        if (moduleLockedPopup is null)
            return;
        var notice = moduleLockedPopup;
        // Fades in for 1, holds for 3 and fades out for 1, so the notice is gone 5 after the
        // click.
        notice
            .TweenAlpha(1, LockedNoticeFadeTime)
            .WhenCompleted(() => notice.TweenAlpha(0, LockedNoticeFadeTime).Delayed(LockedNoticeHoldTime));
    }

    public void OnPointerEnter()
    {
        isPointerOver = true;
        Transform.TweenScale(scenarioHoverScale, scenarioHoverTime);
        playButton.TweenScale(playButtonScenarioHoverScale, playButtonScenarioHoverTime);
    }

    public void OnPointerExit()
    {
        isPointerOver = false;
        Transform.TweenScale(1, scenarioHoverTime);
        playButton.TweenScale(1, scenarioHoverTime);
        // Started whether or not the popup is open; closing a closed one only tweens towards the
        // values it already has.
        StartRoutine(DelayedHidePlayPopup());
    }

    public void OnPointerEnterPlay()
    {
        isPointerOver = true;
        playButton.TweenScale(playButtonHoverScale, playButtonHoverTime);
    }

    public void OnPointerExitPlay() => playButton.TweenScale(1, playButtonHoverTime);

    public void OnPointerDownPlay() => playButton.TweenScale(playButtonPointerDownScale, playButtonClickTime);

    public void OnPointerUpPlay() => playButton.TweenScale(playButtonHoverScale, playButtonClickTime);

    void IHoverHandler.WhenPointerEntered(PointerData pointer) => OnPointerEnter();

    void IHoverHandler.WhenPointerExited(PointerData pointer) => OnPointerExit();

    protected override void WhenStarted()
    {
        selectionPanel = PanelSupervisor.GetPanel(SelectionPanel);
        selectionPanel?.Events.OnShowComplete.AddListener(OnScenarioSelectionShowComplete);
    }

    /// <summary>
    /// A popup that was open when the tile was disabled is closed at once, so it does not greet the
    /// trainee on the next showing.
    /// </summary>
    protected override void WhenEnabled() => HidePlayPopup(false);

    protected override void WhenDestroyed()
    {
        selectionPanel?.Events.OnShowComplete.RemoveListener(OnScenarioSelectionShowComplete);
        // The scenario can outlive the tile and would otherwise go on calling UpdateData on a
        // destroyed object.
        Scenario?.PlayerDataUpdated -= UpdateData;
    }

    private void UpdateSprite(Sprite? sprite)
    {
        // A picture that arrives after the tile has gone is dropped.
        if (sprite is not null && !IsDestroyed)
            ScenarioImage = sprite;
    }

    private IEnumerator DelayedHidePlayPopup()
    {
        var wait = playPopUpAutoHideTime;
        // Looks at the pointer frame by frame, so a return before the time is up keeps the popup
        // open. A wait of 2.5 with frames of 0.5 runs out after five frames.
        while (wait > 0)
        {
            yield return Wait.NextFrame;
            wait -= Clock.Delta;
            if (isPointerOver)
                yield break;
        }
        HidePlayPopup(true);
    }

    /// <summary>
    /// Both routes end alike: the lock group at 0, LockedAlpha at 1 and IsLocked false. The
    /// animated one reaches that state only when its fade is over.
    /// </summary>
    private IEnumerator PlayUnlockAnimation()
    {
        if (Clock.SceneTime <= SceneSettleTime)
        {
            IsLocked = false;
            lockAnimator?.Parameters.SetTrigger(UnlockTrigger);
            lockGroup.Alpha = 0;
            // Needed besides clearing IsLocked, whose setter touches the alpha only when it is
            // given true.
            LockedAlpha = 1;
            PlatformLog.Error("SHOULD UNLOCK WITHOUT ANIMATION", this);
            yield break;
        }

        lockAnimator?.Parameters.SetTrigger(UnlockTrigger);
        AudioManager.Instance.PlayClipByName(UnlockSound);
        Transform.ShakeRotation(
            new Vector3(UnlockShakeStrength),
            UnlockShakeTime,
            UnlockShakeVibrato,
            UnlockShakeRandomness
        );
        // The fade starts at 0.3 and ends at 1.0, while the shake goes on until 1.5.
        yield return Wait.Seconds(UnlockPause);
        Tween.To(() => LockedAlpha, value => LockedAlpha = value, 1, UnlockFadeTime).For(this);
        // IsLocked is cleared last, so what is bound to it keeps its locked state until the lock
        // has faded out.
        lockGroup.TweenAlpha(0, UnlockFadeTime).WhenCompleted(() => IsLocked = false);
    }
}
