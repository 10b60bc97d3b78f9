/*
 * Runs the state machine of a panel with two looks: Hidden, ShowTransition, Shown, HideTransition
 * and back. The sealed ShowInternal and HideInternal overrides lead to ShowImpl and HideImpl,
 * which check the state, cut short an opposite transition and then either build a tween sequence
 * or switch at once. Subclasses supply only the looks, through the Prepare, Instant and Animate
 * methods. Both routes end in OnShowComplete or OnHideComplete, which settle the state before
 * anyone is told.
 */
using Core.Animation;
using Core.Gui.Animation;
using Engine.Tweens;
using Engine.UI.Canvases;

namespace Core.Gui.PanelSupervision;

/// <summary>A panel with one shown and one hidden look. The opposite request turns a transition round, and takes as long as the part already played.</summary>
public abstract class ReversiblePanel : SupervisedPanelBase
{
    [Stored]
    public Easing easeType = Easing.OutQuad;

    [Stored]
    public bool useMaterialEasing;

    [Stored]
    public MaterialEasing showMaterialEase = MaterialEasing.Deceleration;

    [Stored]
    public MaterialEasing hideMaterialEase = MaterialEasing.Sharp;

    /// <summary>
    /// The transition started last. It is not cleared when it ends, and a skipped animation does
    /// not replace it, so Interrupt checks that it is still active.
    /// </summary>
    private TweenSequence? sequence;

    public Easing EaseType
    {
        get => easeType;
        set => easeType = value;
    }

    public bool UseMaterialEasing
    {
        get => useMaterialEasing;
        set => useMaterialEasing = value;
    }

    public MaterialEasing ShowMaterialEase
    {
        get => showMaterialEase;
        set => showMaterialEase = value;
    }

    public MaterialEasing HideMaterialEase
    {
        get => hideMaterialEase;
        set => hideMaterialEase = value;
    }

    protected sealed override void ShowInternal(Action? onComplete, float? duration) =>
        ShowImpl(onComplete, false, duration);

    protected sealed override void ShowInternal(Action? onComplete, bool skipAnimation) =>
        ShowImpl(onComplete, skipAnimation, null);

    protected sealed override void HideInternal(Action? onComplete, float? duration) =>
        HideImpl(onComplete, false, duration);

    protected sealed override void HideInternal(Action? onComplete, bool skipAnimation) =>
        HideImpl(onComplete, skipAnimation, null);

    /// <summary>Takes up the look that a show from rest starts with.</summary>
    private protected abstract void PrepareShow();

    private protected abstract void InstantShow();

    private protected abstract void InstantHide();

    private protected abstract void AnimateShow(TweenSequence transition, float duration, EaseFunction ease);

    private protected abstract void AnimateHide(TweenSequence transition, float duration, EaseFunction ease);

    /// <summary>
    /// The state changes first, so that listeners and onComplete already see a shown panel and may
    /// ask for a hide straight away. An override has to call this base method, or the state stays
    /// at ShowTransition.
    /// </summary>
    private protected virtual void OnShowComplete(Action? onComplete)
    {
        LogCall(nameof(OnShowComplete));
        UpdateTransitionState(TransitionState.Shown);
        ResetCanvasGroup();
        Events.OnShowComplete.Invoke();
        onComplete?.Invoke();
    }

    private protected virtual void OnHideComplete(Action? onComplete)
    {
        LogCall(nameof(OnHideComplete));
        UpdateTransitionState(TransitionState.Hidden);
        Events.OnHideComplete.Invoke();
        onComplete?.Invoke();
    }

    private void ShowImpl(Action? onComplete, bool skipAnimation, float? duration)
    {
        LogCall(nameof(Show));
        // A request for what is already under way calls back at once, without waiting for the
        // running transition to end.
        if (IsShownOrInShowTransision)
        {
            onComplete?.Invoke();
            return;
        }

        // Comes before anything else touches the panel, as a hide may have left the object
        // inactive.
        SceneObject.SetActive(true);
        var seconds = duration ?? TransitionDuration;
        // Only a show from rest takes up the starting look. A reversed hide goes on from where the
        // panel stands, for a matching share of the time: with 0.4 seconds and a hide played to
        // 0.25, the show takes 0.1 seconds.
        if (State == TransitionState.Hidden)
            PrepareShow();
        else
            seconds *= Interrupt("hide", "show");
        UpdateTransitionState(TransitionState.ShowTransition);

        if (!skipAnimation)
        {
            sequence = NewSequence()
                .WhenStarted(Events.OnShowStart.Invoke)
                .WhenCompleted(() => OnShowComplete(onComplete));
            // The callbacks are attached before the subclass joins its tweens to the sequence.
            AnimateShow(sequence, seconds, EaseOr(showMaterialEase));
        }
        else if (BeginsUndisturbed(Events.OnShowStart))
        {
            InstantShow();
            OnShowComplete(onComplete);
        }
    }

    private void HideImpl(Action? onComplete, bool skipAnimation, float? duration)
    {
        LogCall(nameof(Hide));
        if (!IsShownOrInShowTransision)
        {
            onComplete?.Invoke();
            return;
        }

        // Input is cut off as the hide begins and not at its end, so a panel on its way out takes
        // no more clicks.
        if (DeactivateOnHide)
            CanvasGroup.IsInteractable = CanvasGroup.BlocksHits = CanvasGroup.IgnoresParentGroups = false;
        var seconds = duration ?? TransitionDuration;
        // From Shown the hide takes its full time; only a show cut short scales it.
        if (State == TransitionState.ShowTransition)
            seconds *= Interrupt("show", "hide");
        UpdateTransitionState(TransitionState.HideTransition);

        if (!skipAnimation)
        {
            sequence = NewSequence()
                .WhenStarted(Events.OnHideStart.Invoke)
                .WhenCompleted(() => OnHideComplete(onComplete));
            AnimateHide(sequence, seconds, EaseOr(hideMaterialEase));
        }
        else if (BeginsUndisturbed(Events.OnHideStart))
        {
            InstantHide();
            OnHideComplete(onComplete);
        }
    }

    /// <summary>Kills the running transition and tells what share of it had been played.</summary>
    private float Interrupt(string running, string wanted)
    {
        LogReversal(running, wanted);
        // Without an active sequence there is no share to measure, so 1 keeps the full duration.
        // The old sequence has to be killed before a new one replaces it in the field, or both
        // would drive the same rectangle.
        var played = sequence is { IsActive: true } ? sequence.Fraction : 1;
        sequence?.Kill();
        return played;
    }

    /// <summary>
    /// The material easing differs by direction, whereas easeType serves both.
    /// </summary>
    private EaseFunction EaseOr(MaterialEasing material) =>
        useMaterialEasing ? material.AsEaseFunction() : easeType.AsEaseFunction();
}
