using System.Linq;
using ApplicationTraining.Logic;
using ApplicationTraining.Model;
using Core.Events;
using Core.Extension;
using Core.Interaction;
using Core.Minigames;
using Core.Utilities;
using Engine.Imaging;
using Engine.Inputs;
using Engine.UI;
using Engine.UI.Canvases;
using Engine.UI.Events;
using Engine.UI.Graphics;
using Engine.UI.Layouts.Fitters;
using Training.Hud;

namespace ApplicationTraining.UI;

/// <summary>
/// Shows one step of a recorded process: it places the step's screen picture, lays a view over each of its controls,
/// runs the step's phases one after the other through their behaviours, opens popups, and tells its owner when the
/// step is done. The process player keeps two of these and lets them take turns.
/// </summary>
public sealed partial class AppTrainingPlayControl : Component
{
    /// <summary>How long after <see cref="SetStep"/> the picture is asked for, so that the old objects are gone.</summary>
    public const float PictureDelaySeconds = 0.1f;

    /// <summary>The name of the dark backdrop behind a popup that asks for one.</summary>
    public const string PopupFadeName = "PopupFade";

    private const float PopupFadeAlpha = 0.65f;
    private const int MostParentLevels = 20;

    private readonly HeldPictures pictures = new();
    private readonly Dictionary<string, SceneObject> controls = [];
    private readonly Dictionary<string, AppTrainingPlayControl> popups = [];
    private readonly List<SceneObject> allControls = [];
    private readonly List<ApplicationProcessStepPhaseBaseBehaviour> staleBehaviours = [];

    // The views of the last screen, hidden, to be laid over the controls of the next one.
    private readonly Stack<AppTrainingImageElementControl> spareViews = [];

    private bool hasFocus;
    private AppTrainingPlayControl? popupPlayControl;
    private ApplicationProcessStepPhaseBase? currentPhase;
    private ApplicationImage? applicationImage;
    private bool readyToPlay;
    private bool autoStartNext;
    private ApplicationImageAnchor? currentPopupAnchor;
    private bool continueAfterPrompt;
    private CanvasGroup? canvasGroup;
    private Sprite? currentSprite;
    private Image? picture;
    private int loadCount;

    /// <summary>Shows a prompt: text, seconds until it closes by itself, seconds it must be read. Set by the owner.</summary>
    public Action<string, float, float>? ShowPrompt { get; set; }

    /// <summary>Raised with the step's id when the step is done.</summary>
    public EngineStringEvent OnContinue { get; } = new();

    /// <summary>Raised by a popup with its step's id when it gives the focus back.</summary>
    public EngineStringEvent OnUnfocusPopup { get; } = new();

    /// <summary>Raised by a popup with its step's id when it asks to be closed.</summary>
    public EngineStringEvent OnHidePopup { get; } = new();

    /// <summary>Raised with a phase's task text, or an empty text to clear it.</summary>
    public EngineStringEvent OnHintUpdated { get; } = new();

    /// <summary>Raised after <see cref="OnHintUpdated"/> with what the hint says beyond the task, where it says more.</summary>
    public EngineStringEvent OnHelpUpdated { get; } = new();

    /// <summary>Raised with a milestone text.</summary>
    public EngineStringEvent OnMilestone { get; } = new();

    public EngineCalloutEvent OnBeginCallout { get; } = new();

    public InterfacedEngineEvent OnEndCallout { get; } = new();

    /// <summary>Raised when a popup whose anchor asks for it has been opened.</summary>
    public InterfacedEngineEvent OnCenterPopup { get; } = new();

    /// <summary>Raised with width over height of a full-size step picture once it is placed.</summary>
    public EngineFloatEvent OnAspectRatioChanged { get; } = new();

    /// <summary>The step shown.</summary>
    public ApplicationProcessStep? CurrentStep { get; set; }

    /// <summary>The process played, whose variables fill typed texts; set by the owner.</summary>
    public ApplicationProcess? Process { get; set; }

    /// <summary>The behaviour of the running phase.</summary>
    public ApplicationProcessStepPhaseBaseBehaviour? CurrentPhaseBehaviour { get; set; }

    /// <summary>The step was placed on an anchor of a parent picture.</summary>
    public bool IsPopup { get; private set; }

    /// <summary>The control that opened this popup; none for the player's own controls.</summary>
    public AppTrainingPlayControl? Parent { get; private set; }

    /// <summary>The picture and the control views are in place.</summary>
    public bool IsReady => readyToPlay;

    /// <summary>The popups open on this control, by their step id.</summary>
    public IReadOnlyDictionary<string, AppTrainingPlayControl> Popups => popups;

    /// <summary>The control whose phase takes the trainee's answers now: the active popup, or else this control.</summary>
    public AppTrainingPlayControl FocusedControl => ActivePopup() ?? this;

    /// <summary>The picture shown, if any.</summary>
    public Sprite? CurrentSprite => currentSprite;

    /// <summary>The control takes input; a focused popup stays usable inside a parent that has lost the focus.</summary>
    public bool HasFocus
    {
        get => hasFocus;
        set
        {
            hasFocus = value;
            var group = Group;
            group.IsInteractable = value;
            group.BlocksHits = value;
            if (IsPopup)
                group.IgnoresParentGroups = value;
        }
    }

    private CanvasGroup Group => canvasGroup ??= SceneObject.GetOrAdd<CanvasGroup>();

    private LayoutRect Rect => (LayoutRect)Transform;

    /// <summary>(Re)loads the control with a step; with <paramref name="autoStart"/> its first phase runs once it is placed.</summary>
    public void SetStep(ApplicationProcessStep step, ApplicationImageAnchor? popupAnchor, bool autoStart)
    {
        Unload();
        // Neither hiding nor destruction, which waits for the end of the frame, changes the list of children.
        for (var i = 0; i < Transform.Children.Count; i++)
            PutAwayOrDestroy(Transform.Children[i].SceneObject);
        IsPopup = popupAnchor is not null;
        HasFocus = true;
        CurrentStep = step;
        currentPhase = null;
        // The old step's behaviour stays until the new step's first phase replaces it, but it is no longer the
        // running one: it neither checks keys nor moves this control on when it finishes.
        if (CurrentPhaseBehaviour is { } old)
            staleBehaviours.Add(old);
        CurrentPhaseBehaviour = null;
        applicationImage = ApplicationSystemUtilities.GetApplicationImage(
            ApplicationTrainingManager.Instance.CurrentSystem,
            step.ImageResourceId
        );
        autoStartNext = autoStart;
        currentPopupAnchor = popupAnchor;
        readyToPlay = false;
        if (applicationImage is null)
        {
            PlatformLog.Error($"ApplicationImage for not found: {step.ResourceId}", this);
            return;
        }
        if (picture is not null)
        {
            // Kept for the next picture, but drawn only once that has come.
            picture.IsEnabled = false;
            Get<AspectFitter>()?.IsEnabled = false;
        }
        popups.Clear();
        controls.Clear();
        allControls.Clear();
        // Laid now, hidden, rather than in the frame that the picture comes in, which has enough to do.
        CreateControlViews(applicationImage);
        var image = applicationImage;
        var load = ++loadCount;
        Execute.Delayed(
            PictureDelaySeconds,
            () =>
            {
                // A later SetStep or the end of the control makes this request stale.
                if (IsDestroyed || load != loadCount)
                    return;
                VersionedSprite.Get(
                    image.ImageVersionName,
                    sprite =>
                    {
                        if (load == loadCount)
                            CreateStep(sprite);
                        else if (sprite is not null)
                            Release(sprite);
                    }
                );
            }
        );
    }

    /// <summary>Runs the first phase as soon as the step is ready.</summary>
    public void StartPlaying() => Execute.OnCondition(() => readyToPlay || IsDestroyed, RunFirstPhase);

    public void Show()
    {
        var group = Group;
        group.Alpha = 1;
        group.BlocksHits = true;
        group.IsInteractable = true;
        StartPlaying();
    }

    /// <summary>Makes the control invisible and deaf; its phases are not stopped.</summary>
    public void Hide()
    {
        var group = Group;
        group.Alpha = 0;
        group.IsInteractable = false;
        group.BlocksHits = false;
    }

    /// <summary>Lets go of the pictures of this control and of its open popups.</summary>
    public void Unload()
    {
        foreach (var popup in popups.Values)
            popup.Unload();
        if (picture is not null)
            picture.Sprite = null;
        pictures.ReleaseAll();
        currentSprite = null;
        readyToPlay = false;
    }

    /// <summary>Shows the solution of the active phase: the active popup's when one is active.</summary>
    public void ShowHint()
    {
        FocusedControl.CurrentPhaseBehaviour?.ShowHint();
    }

    public void Reset() { }

    /// <summary>Ends the step at once: no phase runs any more, no picture is awaited and no input is taken.</summary>
    public void Stop()
    {
        loadCount++;
        readyToPlay = false;
        Hide();
        foreach (var id in popups.Keys.ToList())
            ClosePopup(id);
        CurrentPhaseBehaviour?.Destroy();
        CurrentPhaseBehaviour = null;
        DestroyStaleBehaviours();
    }

    /// <summary>The view of a control: the child named by its id without its slashes, or none.</summary>
    public Transform? FindControl(string? controlResourceId)
    {
        if (string.IsNullOrEmpty(controlResourceId))
        {
            PlatformLog.Error(
                $"Missing controlname ({controlResourceId}) in phase: {CurrentPhaseBehaviour?.PhaseBase} {CurrentPhaseBehaviour?.PhaseBase?.Name}",
                this
            );
            return Transform;
        }
        var name = ViewName(controlResourceId);
        foreach (var child in Transform.Children)
        {
            if (child.SceneObject.IsActive && child.SceneObject.Name == name)
                return child;
        }
        return null;
    }

    /// <summary>Points the mouse hint at the view.</summary>
    public void ShowMouseHint(AppTrainingImageElementControl iec) =>
        AppTrainingMouseHint.Instance.SetHintLocation((LayoutRect)iec.Transform);

    /// <summary>Closes the overlay's hint panel.</summary>
    public void HideHint() => ScenarioOverlay.Instance.HideHint();

    public void RunMilestone(string milestoneText) => OnMilestone.SafeInvoke(milestoneText);

    /// <summary>Leaves only the callout's views usable while the callout runs.</summary>
    public void StartCallout(
        string calloutText,
        int count,
        List<AppTrainingImageElementControl> calloutControls
    )
    {
        OnBeginCallout.SafeInvoke(calloutText, count);
        foreach (var view in Views())
        {
            if (!calloutControls.Contains(view))
                view.Disable();
        }
    }

    public void EndCallout()
    {
        OnEndCallout.SafeInvoke();
        foreach (var view in Views())
            view.Enable();
    }

    /// <summary>The prompt was closed: the innermost focused popup decides whether its step goes on.</summary>
    public void HidePrompt(bool exitingScenario)
    {
        if (popupPlayControl is { IsDestroyed: false } popup)
        {
            popup.HidePrompt(exitingScenario);
            return;
        }
        if (exitingScenario)
            return;
        if (continueAfterPrompt)
        {
            continueAfterPrompt = false;
            Continue();
        }
        else if (currentPhase is ApplicationProcessStepPhasePrompt)
        {
            if (PlayerTrace.IsOn)
                PlatformLog.Message("Next phase from hide prompt");
            NextPhase();
        }
    }

    /// <summary>A click on a control view: only while a phase runs and the control has the focus.</summary>
    public void ButtonClicked(ApplicationTrainingClick click)
    {
        if (hasFocus && CurrentPhaseBehaviour is { IsFinished: false } behaviour)
            behaviour.ClickButton(click);
    }

    /// <summary>
    /// A click on the picture outside the control views, while a phase runs; only the primary button counts.
    /// </summary>
    public void OnBackgroundClicked(PointerData? pointer)
    {
        // A phase that is over has had all its answers: a wrong one now would count a step the process lacks.
        if (pointer?.Button == MouseButton.Left && CurrentPhaseBehaviour is { IsFinished: false } behaviour)
            behaviour.ClickBackground();
    }

    /// <summary>Ends the running phase and starts the next, or ends the step when the phases are used up.</summary>
    public void NextPhase()
    {
        if (AppTrainingMouseHint.Exists)
            AppTrainingMouseHint.Instance.ShowHint = false;
        FinishPhase(currentPhase);
        var phases = CurrentStep?.Phases ?? [];
        var next = currentPhase is null ? 0 : phases.IndexOf(currentPhase) + 1;
        if (next < phases.Count)
        {
            currentPhase = phases[next];
            StartPhase(currentPhase);
        }
        else if (IsPopup)
            UnfocusPopup();
        else
            Continue();
    }

    /// <summary>Ends the step.</summary>
    public void Continue() => OnContinue.SafeInvoke(CurrentStep?.ResourceId ?? "");

    /// <summary>Gives the focus back to the control that opened this popup.</summary>
    public void UnfocusPopup()
    {
        HasFocus = false;
        OnUnfocusPopup.SafeInvoke(CurrentStep?.ResourceId ?? "");
    }

    protected override void WhenCreated()
    {
        _ = Group;
        SceneObject.GetOrAdd<PointerInteractable>().OnPointerClick.Subscribe(OnBackgroundClicked);
    }

    protected override void WhenEnabled() => TakePrintedKeys(true);

    protected override void WhenDisabled() => TakePrintedKeys(false);

    protected override void WhenDestroyed()
    {
        loadCount++;
        pictures.ReleaseAll();
    }

    private static string ViewName(string controlResourceId) =>
        controlResourceId.Replace("/", "", StringComparison.Ordinal);

    private void RunFirstPhase()
    {
        if (IsDestroyed || currentPhase is not null)
            return;
        NextPhase();
    }

    private void Release(Sprite sprite)
    {
        var held = new HeldPictures();
        Hold(held, sprite);
        held.ReleaseAll();
    }

    private static void Hold(HeldPictures held, Sprite sprite)
    {
        // The course's own pictures live as long as the game.
        if (!VersionHandler.IsBuiltIn(sprite.Texture))
            held.Hold(sprite.Texture);
    }

    private void CreateStep(Sprite? sprite)
    {
        if (IsDestroyed || applicationImage is null)
        {
            if (sprite is not null)
                Release(sprite);
            return;
        }
        if (PlayerTrace.IsOn)
            PlatformLog.Message($"Create step: {applicationImage.ResourceId}");
        if (sprite is null)
        {
            PlatformLog.Warning($"Sprite for ApplicationImage not found: {applicationImage.ResourceId}");
            return;
        }
        pictures.ReleaseAll();
        currentSprite = sprite;
        Hold(pictures, sprite);
        picture ??= SceneObject.Add(new Image());
        (picture.Sprite, picture.IsEnabled) = (sprite, true);
        // A step that waits hidden for its turn has its picture put on the device meanwhile, a slice a frame, so that
        // the frame that shows it does not also copy it there.
        if (Group.Alpha <= 0 && sprite.Texture is Texture2D texture)
            texture.PrepareForDrawing();
        if (currentPopupAnchor is { } anchor)
            PlaceOnAnchor(anchor, sprite);
        else
        {
            var ratio = sprite.NativeSize.X / sprite.NativeSize.Y;
            picture.KeepsAspect = true;
            Rect.LocalScale = Vector3.One;
            Rect.AnchorMin = new(0, 1);
            Rect.AnchorMax = new(0, 1);
            Rect.Pivot = new(0.5f, 1);
            Rect.AnchoredPosition = Vector2.Zero;
            // Fitted as the layout runs, so that a resized window or room moves picture and controls in that frame.
            var fitter = GetOrAdd<AspectFitter>();
            (fitter.Mode, fitter.Ratio, fitter.IsEnabled) = (AspectFit.FitInParent, ratio, true);
            OnAspectRatioChanged.SafeInvoke(ratio);
        }
        foreach (var view in allControls)
            view.SetActive(true);
        readyToPlay = true;
        if (autoStartNext)
        {
            if (PlayerTrace.IsOn)
                PlatformLog.Message("Next phase from Set Step");
            NextPhase();
        }
    }

    private void PlaceOnAnchor(ApplicationImageAnchor anchor, Sprite sprite)
    {
        var position = anchor.Position;
        var point = new Vector2(position.X, 1 - position.Y);
        Rect.AnchorMin = point;
        Rect.AnchorMax = point;
        Rect.Pivot = anchor.Alignment switch
        {
            AnchorAlignment.TopLeft => new(0, 1),
            AnchorAlignment.TopRight => new(1, 1),
            AnchorAlignment.BottomLeft => new(0, 0),
            AnchorAlignment.BottomRight => new(1, 0),
            AnchorAlignment.Center => new(0.5f, 0.5f),
            _ => throw new ArgumentOutOfRangeException(
                nameof(anchor),
                anchor.Alignment,
                "Unknown anchor alignment."
            ),
        };
        Rect.AnchoredPosition = Vector2.Zero;
        Rect.SizeDelta = sprite.NativeSize;
        Rect.LocalScale = new Vector3(RootScaleFactor());
        Rect.ConvertScalingToSize();
        Rect.MatchAnchorsToSize();
        Rect.LowerLeftOffset = Vector2.Zero;
        Rect.UpperRightOffset = Vector2.Zero;
    }

    /// <summary>
    /// The scale that makes popup pixels match those of the full-size picture beneath as it is shown, which is fitted
    /// into the player and so is often smaller than its pixels.
    /// </summary>
    private float RootScaleFactor()
    {
        var level = Transform.Parent;
        for (var depth = 0; level is not null && depth < MostParentLevels; depth++, level = level.Parent)
        {
            if (
                level.Get<AppTrainingPlayControl>() is { IsPopup: false, currentSprite: { } full }
                && level is LayoutRect shown
                && full.NativeSize.X > 0
            )
                return shown.Size.X / full.NativeSize.X;
        }
        return 1;
    }

    private void CreateControlViews(ApplicationImage image)
    {
        var manager = ApplicationTrainingManager.Instance;
        foreach (var control in image.Controls)
        {
            var id = control.ResourceId;
            var (iec, isNew) = TakeView(ViewName(id));
            var view = iec.SceneObject;
            allControls.Add(view);
            Color color;
            if (string.IsNullOrEmpty(id) || controls.ContainsKey(id))
            {
                color = manager.InvalidControlColor;
                if (control.IsActive)
                {
                    PlatformLog.Error(
                        string.IsNullOrEmpty(id)
                            ? $"Active Controls Must Have Names, Offending Image: {image.ResourceId}"
                            : $"Active Controls Must Have Unique Names, Duplicate Name: {id} in: {image.ResourceId}",
                        this
                    );
                }
            }
            else
            {
                controls[id] = view;
                color = manager.ValidControlColor;
            }
            iec.Setup(control, color);
            if (isNew)
                iec.Clicked.AddListener(ButtonClicked);
            var rect = (LayoutRect)view.Transform;
            var bounds = control.Rect ?? new ControlRect();
            rect.LocalScale = Vector3.One;
            rect.AnchorMin = new(bounds.Left, bounds.Bottom);
            rect.AnchorMax = new(1 - bounds.Right, 1 - bounds.Top);
            rect.LowerLeftOffset = Vector2.Zero;
            rect.UpperRightOffset = Vector2.Zero;
        }
    }

    /// <summary>A spare view of an earlier screen, last among its siblings, or else a new one; hidden until the picture comes.</summary>
    private (AppTrainingImageElementControl View, bool IsNew) TakeView(string name)
    {
        while (spareViews.TryPop(out var spare))
        {
            if (!spare.IsAlive())
                continue;
            spare.SceneObject.Name = name;
            spare.Transform.MakeLastSibling();
            return (spare, false);
        }
        var view = new SceneObject(name, new LayoutRect()) { IsActive = false };
        SceneObject.AddChild(view);
        return (view.Add(new AppTrainingImageElementControl()), true);
    }

    /// <summary>Hides a control view of the last screen for the next one; anything else of that screen goes.</summary>
    private void PutAwayOrDestroy(SceneObject child)
    {
        if (child.IsDestroyed)
            return;
        if (child.Get<AppTrainingImageElementControl>() is not { } view)
        {
            child.Destroy();
            return;
        }
        if (spareViews.Contains(view))
            return;
        view.Retire();
        // Nameless, so that looking a control up by its id never finds a hidden view.
        child.Name = "";
        child.SetActive(false);
        spareViews.Push(view);
    }

    /// <summary>
    /// Where a place on this control's picture lies on the whole recorded screen: a placed popup's anchors are its
    /// place on the picture beneath, as fractions from its lower left, and so on down to the full-size picture.
    /// </summary>
    private ControlRect OnWholeScreen(ControlRect rect)
    {
        var (left, top, right, bottom) = (rect.Left, rect.Top, rect.Right, rect.Bottom);
        var level = Transform as LayoutRect;
        for (
            var depth = 0;
            level is not null
                && depth < MostParentLevels
                && level.Get<AppTrainingPlayControl>() is not { IsPopup: false };
            depth++, level = level.Parent as LayoutRect
        )
        {
            var (min, max) = (level.AnchorMin, level.AnchorMax);
            var (width, height) = (max.X - min.X, max.Y - min.Y);
            (left, right) = (min.X + left * width, 1 - max.X + right * width);
            (top, bottom) = (1 - max.Y + top * height, min.Y + bottom * height);
        }
        return new ControlRect(left, top, right, bottom);
    }

    private void StartPhase(ApplicationProcessStepPhaseBase phase)
    {
        var task = phase.TaskText.Value;
        if (!string.IsNullOrEmpty(task))
        {
            OnHintUpdated.SafeInvoke(task);
            if (TillHintWords.For(phase, applicationImage, OnWholeScreen) is { Length: > 0 } help)
                OnHelpUpdated.SafeInvoke(help);
        }
        CurrentPhaseBehaviour?.Destroy();
        CurrentPhaseBehaviour = null;
        DestroyStaleBehaviours();
        var behaviour = BehaviourFor(phase);
        if (behaviour is null)
        {
            PlatformLog.Error(
                $"No behaviour plays a phase of kind {phase.GetType().Name}: {phase.Name}",
                this
            );
            return;
        }
        SceneObject.Add(behaviour);
        behaviour.Initialize(phase, this);
        CurrentPhaseBehaviour = behaviour;
        OfferHint(behaviour.OffersHint);
        behaviour.Run();
        if (behaviour.IsFinished)
        {
            if (CurrentPhaseBehaviour == behaviour && currentPhase == phase)
                NextPhase();
        }
        else
            behaviour.OnFinish.AddListener(() => OnPhaseFinished(behaviour));
    }

    /// <summary>The overlay's bulb is there only while the phase can use a hint; a hint open for another goes.</summary>
    private static void OfferHint(bool offer)
    {
        if (!ScenarioOverlay.Exists)
            return;
        if (!offer)
            ScenarioOverlay.Instance.HideHint();
        ScenarioOverlay.Instance.ShowOrHideHintButton(offer);
    }

    private void DestroyStaleBehaviours()
    {
        foreach (var stale in staleBehaviours)
            stale.Destroy();
        staleBehaviours.Clear();
    }

    private void OnPhaseFinished(ApplicationProcessStepPhaseBaseBehaviour behaviour)
    {
        // A behaviour that a newer step or phase replaced has no say any more.
        if (CurrentPhaseBehaviour == behaviour && !IsDestroyed)
            NextPhase();
    }

    private static ApplicationProcessStepPhaseBaseBehaviour? BehaviourFor(
        ApplicationProcessStepPhaseBase phase
    ) =>
        phase switch
        {
            ApplicationProcessStepPhase => new ApplicationProcessStepPhaseBehaviour(),
            ApplicationProcessStepPhaseAuto => new ApplicationProcessStepPhaseAutoBehaviour(),
            ApplicationProcessStepPhaseDelay => new ApplicationProcessStepPhaseDelayBehaviour(),
            ApplicationProcessStepPhaseCallout => new ApplicationProcessStepPhaseCalloutBehaviour(),
            ApplicationProcessStepPhaseCustomEvent => new ApplicationProcessStepPhaseCustomEventBehaviour(),
            ApplicationProcessStepPhaseDragDrop => new ApplicationProcessStepPhaseDragDropBehaviour(),
            ApplicationProcessStepPhaseMilestone => new ApplicationProcessStepPhaseMilestoneBehaviour(),
            ApplicationProcessStepPhasePlaySound => new ApplicationProcessStepPhasePlaySoundBehaviour(),
            ApplicationProcessStepPhasePopup => new ApplicationProcessStepPhasePopupBehaviour(),
            ApplicationProcessStepPhasePrompt => new ApplicationProcessStepPhasePromptBehaviour(),
            _ => null,
        };

    private void FinishPhase(ApplicationProcessStepPhaseBase? phase)
    {
        if (phase is not ApplicationProcessStepPhase interactive)
            return;
        foreach (var applicationEvent in interactive.RequiredEvents.Concat(interactive.OptionalEvents))
        {
            foreach (var id in applicationEvent.GetControlResourceIds())
            {
                if (
                    string.IsNullOrEmpty(id)
                    || FindControl(id)?.Get<AppTrainingImageElementControl>() is not { } view
                )
                    continue;
                view.Reset();
                view.IsCorrect = false;
            }
        }
    }

    /// <summary>The control views: the direct children that carry one, which popups and backdrops do not.</summary>
    public IEnumerable<AppTrainingImageElementControl> Views()
    {
        foreach (var child in Transform.Children)
        {
            if (
                child.SceneObject is { IsDestroyed: false, IsActive: true }
                && child.Get<AppTrainingImageElementControl>() is { } control
            )
                yield return control;
        }
    }
}
