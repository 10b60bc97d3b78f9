/*
 * Carries the life cycle and shared tools of a panel, leaving the actual movement to subclasses. A
 * public Show or Hide first runs Initialize, which registers a supervised panel and calls
 * OnInitialize, and then passes its arguments to the abstract ShowInternal or HideInternal. The
 * subclass reports its progress through UpdateTransitionState, the one place where State is
 * written. The delayed forms wait in Delay and end in the same public methods. The remaining
 * helpers build tween sequences, raise start events and restore the canvas group's resting flags.
 */
using Core.Extension;
using Core.Gui.Animation;
using Core.Utilities;
using Engine.Tweens;
using Engine.Tweens.Kinds;
using Engine.UI;
using Engine.UI.Canvases;

namespace Core.Gui.PanelSupervision;

/// <summary>What all panel kinds share. The object needs a layout rectangle and a canvas group, and registers when it is first active.</summary>
public abstract class SupervisedPanelBase : Component, ISupervisedPanel
{
    [Stored]
    public bool showOnStart;

    [Stored]
    public bool isSupervised = true;

    [Stored]
    public bool instantShowOnStart;

    [Stored]
    public bool deactivateOnHide = true;

    [Stored]
    public bool ignoreTimeScale;

    [Stored]
    public float transitionDuration = 0.375f;

    [Stored]
    public PanelTransitionEvents transitionEvents = new();

    [Stored]
    public DebugLevel debugLevel = DebugLevel.Info;

    [Stored]
    public TweenFadeSettings tweenFadeSettings = new();

    private CanvasGroup? canvasGroup;
    /// <summary>
    /// These three flags hold nothing useful until InitializeCanvasGroup has copied them from the
    /// group.
    /// </summary>
    private bool interactable;
    private bool blocksRayCasts;
    private bool ignoreParentGroups;
    private bool initialized;

    public bool ShowOnStart
    {
        get => showOnStart;
        set => showOnStart = value;
    }

    public bool InstantShowOnStart
    {
        get => instantShowOnStart;
        set => instantShowOnStart = value;
    }

    public bool DeactivateOnHide
    {
        get => deactivateOnHide;
        set => deactivateOnHide = value;
    }

    public bool IgnoreTimeScale
    {
        get => ignoreTimeScale;
        set => ignoreTimeScale = value;
    }

    public float TransitionDuration
    {
        get => transitionDuration;
        set => transitionDuration = value;
    }

    public DebugLevel DebugFilter
    {
        get => debugLevel;
        set => debugLevel = value;
    }

    public TweenFadeSettings FadeSettings
    {
        get => tweenFadeSettings;
        set => tweenFadeSettings = value;
    }

    public PanelTransitionEvents Events => transitionEvents;

    public bool HidingItSelf { get; set; }

    /// <summary>
    /// Starts as Shown, the enum's zero value, until a subclass reports something else. Reporting
    /// Shown on a fresh panel therefore changes nothing.
    /// </summary>
    public TransitionState State { get; private set; }

    public bool IsShownOrInShowTransision => SupervisedPanelExtensions.IsShownOrInShowTransision(this);

    /// <summary>
    /// The first read fetches the group and records its flags, so it has to come before any code
    /// alters those flags on the group directly.
    /// </summary>
    public CanvasGroup CanvasGroup => canvasGroup ?? InitializeCanvasGroup();

    bool ISupervisedPanel.IsSupervised => isSupervised;

    IPanelTransitionEvents ISupervisedPanel.Events => transitionEvents;

    protected LayoutRect UiRect => field ??= Require<LayoutRect>();

    /// <summary>
    /// Null when the panel has no parent or the parent is not a layout rectangle.
    /// </summary>
    private protected LayoutRect? ParentUiRect => Transform.Parent as LayoutRect;

    /// <summary>
    /// Binds to the overload with the optional duration, since the other one requires its flag. The
    /// null duration goes on to the subclass to interpret.
    /// </summary>
    public void Show() => Show(null);

    public void Show(Action? onComplete, float? duration = null)
    {
        // Comes first so that a Show made before WhenCreated still finds the panel registered and
        // in its starting state.
        Initialize();
        ShowInternal(onComplete, duration);
    }

    public void Show(Action? onComplete, bool skipAnimation)
    {
        Initialize();
        ShowInternal(onComplete, skipAnimation);
    }

    /// <summary>
    /// The wait cannot be cancelled from here: a Hide made in the meantime is still followed by
    /// this Show when the time is up.
    /// </summary>
    public void ShowDelayed(float delaySeconds, Action? onComplete, bool skipAnimation) =>
        Delay(nameof(ShowDelayed), delaySeconds, () => Show(onComplete, skipAnimation));

    public void ShowDelayed(float delaySeconds, Action? onComplete = null, float? duration = null) =>
        Delay(nameof(ShowDelayed), delaySeconds, () => Show(onComplete, duration));

    public void Hide() => Hide(null);

    public void Hide(Action? onComplete, float? duration = null)
    {
        Initialize();
        HideInternal(onComplete, duration);
    }

    public void Hide(Action? onComplete, bool skipAnimation)
    {
        Initialize();
        HideInternal(onComplete, skipAnimation);
    }

    public void HideDelayed(float delaySeconds, Action? onComplete, bool skipAnimation) =>
        Delay(nameof(HideDelayed), delaySeconds, () => Hide(onComplete, skipAnimation));

    public void HideDelayed(float delaySeconds, Action? onComplete = null, float? duration = null) =>
        Delay(nameof(HideDelayed), delaySeconds, () => Hide(onComplete, duration));

    /// <summary>Puts the panel into its starting state. Runs once.</summary>
    protected abstract void OnInitialize();

    protected abstract void ShowInternal(Action? onComplete, float? duration);

    protected abstract void ShowInternal(Action? onComplete, bool skipAnimation);

    protected abstract void HideInternal(Action? onComplete, float? duration);

    protected abstract void HideInternal(Action? onComplete, bool skipAnimation);

    /// <summary>
    /// The place for a subclass's own clean-up, as WhenDestroyed is sealed. The panel has already
    /// left the supervisor when this runs.
    /// </summary>
    protected virtual void OnOnDestroy() { }

    protected override void WhenCreated() => Initialize();

    protected override void WhenStarted()
    {
        // Deactivation waits until the start, so a panel that left Hidden between creation and
        // start, through an early Show for instance, stays active.
        if (State == TransitionState.Hidden && deactivateOnHide)
            SceneObject.SetActive(false);
    }

    protected sealed override void WhenDestroyed()
    {
        // Reached by unsupervised panels as well, which Initialize never added.
        PanelSupervisor.RemovePanel(this);
        OnOnDestroy();
    }

    protected void Initialize()
    {
        if (initialized)
            return;
        if (isSupervised)
            PanelSupervisor.AddPanel(this);
        // The flag is set only after this returns, so OnInitialize has to use ShowInternal or
        // HideInternal: the public Show and Hide would lead back into Initialize and call it
        // again.
        OnInitialize();
        initialized = true;
    }

    protected void UpdateTransitionState(
        TransitionState newState,
        bool skippedAnimation = false,
        ISupervisedPanel? panel = null
    )
    {
        if (newState == State)
            return;
        // LogVerbose makes the same test, but testing here avoids building the coloured text when
        // it would be dropped.
        if (debugLevel.Allow(DebugLevel.Verbose))
            LogVerbose(
                $"{ObjectName.B().C(Color.White)}{" panel is changing state to ".C(Color.Gray)}{newState.ToString().C(Color.Magenta)}",
                this
            );
        State = newState;
    }

    /// <summary>Takes the group's present flags as those that the panel has at rest.</summary>
    protected CanvasGroup InitializeCanvasGroup()
    {
        // Each call records the flags afresh, so it belongs at a moment when the group is at rest;
        // during a transition it would store temporary values as the resting ones.
        canvasGroup = Require<CanvasGroup>();
        interactable = canvasGroup.IsInteractable;
        blocksRayCasts = canvasGroup.BlocksHits;
        ignoreParentGroups = canvasGroup.IgnoresParentGroups;
        return canvasGroup;
    }

    protected void ResetCanvasGroup()
    {
        // Going through the property ensures that the flags have been recorded. If this is the
        // first read, they are recorded and written back unchanged. Alpha is left as it is.
        var group = CanvasGroup;
        group.IsInteractable = interactable;
        group.BlocksHits = blocksRayCasts;
        group.IgnoresParentGroups = ignoreParentGroups;
    }

    protected void LogError(string? message, EngineObject? context = null)
    {
        if (debugLevel.Allow(DebugLevel.Error))
            PlatformLog.Error(message, context);
    }

    protected void LogWarning(string? message, EngineObject? context = null)
    {
        if (debugLevel.Allow(DebugLevel.Warning))
            PlatformLog.Warning(message, context);
    }

    protected void LogInfo(string? message, EngineObject? context = null)
    {
        if (debugLevel.Allow(DebugLevel.Info))
            PlatformLog.Message(message, context);
    }

    protected void LogVerbose(string? message, EngineObject? context = null)
    {
        if (debugLevel.Allow(DebugLevel.Verbose))
            PlatformLog.Message(message, context);
    }

    private protected void LogCall(string method)
    {
        if (debugLevel.Allow(DebugLevel.Verbose))
            LogVerbose(Log.Method(this, method), this);
    }

    private protected void LogReversal(string running, string wanted) =>
        LogVerbose(
            $"{ObjectName.B()} panel is in {running} transition. Attempting to kill {running} sequence and {wanted} panel.".C(
                C.OrangeRed
            ),
            this
        );

    private protected void Delay(string method, float seconds, Action action)
    {
        // Logged when the delay is requested, not when the action runs.
        LogCall(method);
        Execute.Delayed(
            seconds,
            () =>
            {
                // The panel may be destroyed during the wait, and the action would then work on a
                // dead object.
                if (!IsDestroyed)
                    action();
            }
        );
    }

    /// <summary>Raises a start event. False when a listener has turned the panel round.</summary>
    private protected bool BeginsUndisturbed(EngineEvent start)
    {
        // The caller must have set the transition state before this. For example, State is
        // ShowTransition, a listener calls Hide and the subclass moves to HideTransition: the two
        // differ, the result is false, and the caller should not go on with its show.
        var state = State;
        start.Invoke();
        return State == state;
    }

    /// <summary>
    /// The time scale choice is read when the sequence is made, so changing ignoreTimeScale affects
    /// later sequences only.
    /// </summary>
    private protected TweenSequence NewSequence() => new TweenSequence().For(this).Unscaled(ignoreTimeScale);

    private protected void SetAlphaIfFading(float alpha)
    {
        // Without a fade the alpha is left alone, so a panel that never fades keeps the value its
        // author gave it.
        if (FadeSettings.UseTransitionFade)
            CanvasGroup.Alpha = alpha;
    }

    /// <summary>Takes over the anchors of a look that belongs under some parent, without moving the panel.</summary>
    private protected void AdoptAnchors(UiRectData look, LayoutRect? lookParent)
    {
        // The look's anchors are relative to its own parent, so they are first converted to this
        // panel's parent. They stay unclamped because a place outside that parent needs anchors
        // below 0 or above 1.
        look.TransformAnchors(lookParent, ParentUiRect, out var min, out var max);
        UiRect.SetAnchorsWithoutMoving(min, max, unclamped: true);
    }

    /// <summary>Tweens everything of a look but its anchors and position.</summary>
    private protected void JoinShape(
        TweenSequence sequence,
        UiRectData look,
        float duration,
        EaseFunction ease
    ) =>
        sequence
            .Join(UiRect.TweenSizeDelta(look.SizeDelta, duration).Eased(ease))
            .Join(UiRect.TweenLocalRotation(look.LocalRotation, duration).Eased(ease))
            .Join(UiRect.TweenPivot(look.Pivot, duration).Eased(ease))
            .Join(UiRect.TweenScale(look.Scale, duration).Eased(ease));
}
