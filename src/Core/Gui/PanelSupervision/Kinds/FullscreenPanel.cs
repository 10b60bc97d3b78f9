/*
 * Supplies the poses and tweens of a panel that fills its anchor box, for ReversiblePanel to play.
 * Sliding moves the panel by its own size, flipping turns it a quarter turn and fading changes its
 * alpha, and the three can be combined. Initialization records the anchors and marks the panel
 * hidden, but the slide and flip poses wait for the first PrepareShow.
 */
using Core.Extension;
using Engine.Tweens;
using Engine.Tweens.Kinds;
using Engine.UI.Canvases;

namespace Core.Gui.PanelSupervision;

/// <summary>Fills its anchor box, and slides, flips or fades in and out.</summary>
public class FullscreenPanel : ReversiblePanel
{
    /// <summary>This kind's own switch; it does not read the fade settings.</summary>
    [Stored]
    public bool useTransitionFade;

    /// <summary>
    /// The side the panel slides in from, and also the side it leaves by when there is no target.
    /// </summary>
    [Stored]
    public OffscreenPosition offScreenOrigin;

    /// <summary>Without one, the panel leaves the way it came.</summary>
    [Stored]
    public OffscreenPosition offScreenTarget;

    [Stored]
    public FlipDirection flipDirection;

    /// <summary>
    /// Stays true until the first PrepareShow, so the hidden pose is forced only once.
    /// </summary>
    private bool isFirstShow = true;
    /// <summary>
    /// The anchors found at initialization, which FillAnchorBox puts back.
    /// </summary>
    private Vector2 anchorMax;
    private Vector2 anchorMin;

    public OffscreenPosition OffScreenOrigin
    {
        get => offScreenOrigin;
        set => offScreenOrigin = value;
    }

    public OffscreenPosition OffScreenTarget
    {
        get => offScreenTarget;
        set => offScreenTarget = value;
    }

    public FlipDirection FlipDirection
    {
        get => flipDirection;
        set => flipDirection = value;
    }

    private bool HasOrigin => offScreenOrigin != OffscreenPosition.None;

    private bool HasTarget => offScreenTarget != OffscreenPosition.None;

    private bool Flips => flipDirection != FlipDirection.None;

    /// <summary>
    /// A quarter turn leaves the panel edge-on. It throws for None, so callers check Flips first.
    /// </summary>
    private Quaternion HiddenRotation =>
        flipDirection switch
        {
            FlipDirection.Horizontal => Quaternion.FromEuler(90, 0, 0),
            FlipDirection.Vertical => Quaternion.FromEuler(0, 90, 0),
            _ => throw new ArgumentOutOfRangeException(nameof(flipDirection), flipDirection, null),
        };

    /// <summary>The same as a plain show: it starts now, but is animated.</summary>
    public void ShowInstant() => Show();

    /// <summary>The same as a plain hide: it starts now, but is animated.</summary>
    public void HideInstant() => Hide();

    protected override void OnInitialize()
    {
        (anchorMax, anchorMin) = (UiRect.AnchorMax, UiRect.AnchorMin);
        FillAnchorBox();
        if (useTransitionFade)
            CanvasGroup.Alpha = 0;
        UpdateTransitionState(TransitionState.Hidden);
        // The object stays active here; only its input is switched off.
        if (DeactivateOnHide)
            CanvasGroup.IsInteractable = CanvasGroup.BlocksHits = false;
    }

    private protected override void PrepareShow()
    {
        // Flip and fade tweens start from the present pose, so the first show needs the hidden
        // pose set. Later shows start from where the last hide left the panel.
        if (isFirstShow)
            InstantHide();
        isFirstShow = false;
    }

    private protected override void InstantShow()
    {
        // A target alone is enough to need this, since an animated hide towards it leaves the
        // panel displaced.
        if (HasOrigin || HasTarget)
            UiRect.AnchoredPosition = Vector2.Zero;
        UiRect.LocalRotation = Quaternion.Identity;
        if (useTransitionFade)
            CanvasGroup.Alpha = 1;
    }

    private protected override void InstantHide()
    {
        // An instant hide goes to the origin's side, where the next show begins.
        if (HasOrigin)
            UiRect.AnchoredPosition = PositionOn(offScreenOrigin);
        if (Flips)
            UiRect.LocalRotation = HiddenRotation;
        if (useTransitionFade)
            CanvasGroup.Alpha = 0;
    }

    private protected override void AnimateShow(TweenSequence transition, float duration, EaseFunction ease)
    {
        // With a target but no origin this is zero, so the panel is back in place at once and does
        // not slide in.
        if (HasOrigin || HasTarget)
            UiRect.AnchoredPosition = PositionOn(offScreenOrigin);
        if (HasOrigin)
            transition.Join(UiRect.TweenAnchoredPosition(Vector2.Zero, duration).Eased(ease));
        if (Flips)
            transition.Join(UiRect.TweenLocalRotation(Quaternion.Identity, duration).Eased(ease));
        if (useTransitionFade)
            transition.Join(CanvasGroup.TweenAlpha(1, duration).Eased(ease));
    }

    private protected override void AnimateHide(TweenSequence transition, float duration, EaseFunction ease)
    {
        if (HasTarget)
            UiRect.AnchoredPosition = Vector2.Zero;
        // An 800 wide panel with Right as its target ends at (800, 0). Without a target it goes
        // back to the origin's side.
        if (HasOrigin || HasTarget)
            transition.Join(
                UiRect
                    .TweenAnchoredPosition(
                        PositionOn(HasTarget ? offScreenTarget : offScreenOrigin),
                        duration
                    )
                    .Eased(ease)
            );
        if (Flips)
            transition.Join(UiRect.TweenLocalRotation(HiddenRotation, duration).Eased(ease));
        if (useTransitionFade)
            transition.Join(CanvasGroup.TweenAlpha(0, duration).Eased(ease));
    }

    private protected override void OnShowComplete(Action? onComplete)
    {
        // Activated before the base call, so that what runs on completion finds the object active.
        SceneObject.SetActive(true);
        if (HasOrigin)
            FillAnchorBox();
        base.OnShowComplete(onComplete);
    }

    private protected override void OnHideComplete(Action? onComplete)
    {
        base.OnHideComplete(onComplete);
        // A listener or the callback may have shown the panel again.
        if (DeactivateOnHide && State == TransitionState.Hidden)
            SceneObject.SetActive(false);
    }

    private void FillAnchorBox()
    {
        UiRect.AnchorMax = anchorMax;
        UiRect.AnchorMin = anchorMin;
        // With no size beyond the anchors and no offset, the panel covers exactly the box between
        // its anchors.
        UiRect.SizeDelta = UiRect.AnchoredPosition = Vector2.Zero;
    }

    /// <summary>
    /// One whole panel size towards the side: for 800 by 600, Left gives (-800, 0) and Top gives
    /// (0, 600).
    /// </summary>
    private Vector2 PositionOn(OffscreenPosition side) =>
        UiRect.Size
        * side switch
        {
            OffscreenPosition.None => Vector2.Zero,
            OffscreenPosition.Right => Vector2.Right,
            OffscreenPosition.Left => Vector2.Left,
            OffscreenPosition.Bottom => Vector2.Down,
            OffscreenPosition.Top => Vector2.Up,
            _ => throw new ArgumentOutOfRangeException(nameof(side), side, null),
        };
}
