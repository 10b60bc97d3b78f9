/*
 * Runs the show, hide and move transitions of a multi-state panel. Each one initializes, answers a
 * request that needs no change, stops what is playing, records the destination in MovingToPosition
 * and announces it. It then jumps or builds tweens, and Arrive makes the destination the
 * CurrentPosition. The sequence decides when a transition ends, while the fade is a separate tween
 * so that a move can replace the sequence without stopping it.
 */
using System.Linq;
using Core.Animation;
using Core.Extension;
using Core.Gui.Animation;
using Engine.Tweens;
using Engine.Tweens.Kinds;
using Engine.UI;
using Engine.UI.Canvases;

namespace Core.Gui.PanelSupervision;

public partial class MultiStatePanel
{
    /// <summary>
    /// Multiplied by the canvas scale, so a factor of 2 leaves a gap of 20 pixels.
    /// </summary>
    private const float EdgePadding = 10;

    private TweenSequence? sequence;
    private Tween? fadeTween;

    private void ShowImpl(
        int positionIndex,
        ScreenEdge fromEdge,
        Action? onComplete,
        bool skipAnimation,
        float? duration
    )
    {
        Initialize();
        LogCall(nameof(Show));
        PositionAt(positionIndex);
        if (IsShownOrInShowTransision)
        {
            // A panel already shown or showing is not moved, even if another index was asked for;
            // Move does that.
            onComplete?.Invoke();
            return;
        }

        var seconds = duration ?? TransitionDuration;
        // Read before the state is overwritten below.
        var isReversal = State == TransitionState.HideTransition;
        if (isReversal)
        {
            LogReversal("hide", "show");
            seconds -= sequence?.Elapsed ?? 0;
        }
        KillTransition();
        MovingToPosition = positionIndex;
        UpdateTransitionState(TransitionState.ShowTransition);
        MoveStart?.Invoke(NoPosition, positionIndex);
        // A false result ends the call before the object is activated or a tween is made, and
        // onComplete is not called.
        if (!BeginsUndisturbed(Events.OnShowStart))
            return;
        SceneObject.SetActive(true);

        var look = ApplyAnchors(positionIndex);
        // An animated reversal keeps its present shape and place, because the tweens must carry on
        // from there. With movement disabled no tween would bring it to the look, so the look is
        // applied directly.
        if (skipAnimation || !isReversal || disableMoveOnShowAndHide)
            UiRectData.Apply(look, UiRect, setAnchors: false);
        if (skipAnimation)
        {
            SetAlphaIfFading(1);
            OnShowComplete(onComplete);
            return;
        }

        var ease = EaseOf(showMaterialEasing, showEasing);
        var show = BeginShowOrHide(isShow: true, seconds, ease)
            .WhenCompleted(() => OnShowComplete(onComplete));
        // Only the fade plays now, and the sequence already holds an interval of its length.
        if (disableMoveOnShowAndHide)
            return;
        show.Join(UiRect.TweenAnchoredPosition3D(look.AnchoredPosition3D, seconds).Eased(ease));
        // A reversal also tweens its shape from where the hide stopped. A fresh show has its shape
        // already and starts beyond the edge, at a distance measured from its place in the look.
        if (isReversal)
            JoinShape(show, look, seconds, ease);
        else
            UiRect.Position = GetWorldPositionBeyondScreenEdge(fromEdge);
    }

    private void HideImpl(ScreenEdge beyondEdge, Action? onComplete, bool skipAnimation, float? duration)
    {
        Initialize();
        LogCall(nameof(Hide));
        if (!IsShownOrInShowTransision)
        {
            onComplete?.Invoke();
            return;
        }

        KillTransition();
        // Taken before the destination is cleared. It is the destination, not the last arrival:
        // hiding midway from 0 to 2 remembers 2.
        hiddenFromIndex = int.Max(MovingToPosition, 0);
        MovingToPosition = NoPosition;
        UpdateTransitionState(TransitionState.HideTransition);
        MoveStart?.Invoke(CurrentPosition, NoPosition);
        if (!BeginsUndisturbed(Events.OnHideStart))
            return;

        if (skipAnimation)
        {
            if (!disableMoveOnShowAndHide)
                UiRect.Position = GetWorldPositionBeyondScreenEdge(beyondEdge);
            SetAlphaIfFading(0);
            OnHideComplete(onComplete);
            return;
        }

        var seconds = duration ?? TransitionDuration;
        var ease = EaseOf(hideMaterialEasing, hideEasing);
        var hide = BeginShowOrHide(isShow: false, seconds, ease)
            .WhenCompleted(() => OnHideComplete(onComplete));
        if (!disableMoveOnShowAndHide)
            hide.Join(
                UiRect.TweenPosition(GetWorldPositionBeyondScreenEdge(beyondEdge), seconds).Eased(ease)
            );
    }

    private void MoveImpl(int positionIndex, Action? onComplete, bool skipAnimation, float? duration)
    {
        Initialize();
        LogCall(nameof(Move));
        PositionAt(positionIndex);
        if (!IsShownOrInShowTransision)
        {
            // A hidden panel has no place to move from, so the request becomes a show from the
            // default edge.
            Show(positionIndex, defaultShowEdge, onComplete, skipAnimation);
            return;
        }
        // CurrentPosition alone is not enough, as it changes only on arrival. On the way from 1 to
        // 2 it is still 1, and a call back to 1 would be ignored.
        if (positionIndex == CurrentPosition && positionIndex == LatestPosition)
        {
            LogInfo($"Ignoring move, panel is already at position {positionIndex}.");
            onComplete?.Invoke();
            return;
        }

        // The fade of an interrupted show plays on, or the panel would stay see-through.
        sequence?.Kill();
        MovingToPosition = positionIndex;
        MoveStart?.Invoke(CurrentPosition, positionIndex);
        var look = ApplyAnchors(positionIndex);
        if (skipAnimation)
        {
            UiRectData.Apply(look, UiRect, setAnchors: false);
            OnMoveComplete(onComplete);
            return;
        }

        var seconds = duration ?? TransitionDuration;
        var ease = EaseOf(moveMaterialEasing, moveEasing);
        // An arc needs the position's parent to work out a world end point; without one the panel
        // travels straight.
        var travel =
            arcingMoves && GetPositionParent(positionIndex) is { } parent
                ? ArcTo(look.GetWorldPosition(parent), seconds)
                : UiRect.TweenAnchoredPosition3D(look.AnchoredPosition3D, seconds);
        IsAnimating = true;
        sequence = NewSequence().WhenCompleted(() => OnMoveComplete(onComplete));
        // The travel writes last, since a world position depends on the pivot.
        JoinShape(sequence, look, seconds, ease);
        sequence.Join(travel.Eased(ease));
    }

    /// <summary>Starts the fade, and returns the sequence whose end is the transition's.</summary>
    private TweenSequence BeginShowOrHide(bool isShow, float seconds, EaseFunction ease)
    {
        IsAnimating = true;
        // Input stays off until Arrive resets the canvas group.
        CanvasGroup.IsInteractable = false;
        fadeTween = FadeSettings.UseTransitionFade
            ? FadeSettings.CreateFade(CanvasGroup, isShow, seconds).Eased(ease).Unscaled(IgnoreTimeScale)
            : null;
        sequence = NewSequence();
        // With no travel to play, the sequence would end at once. The interval makes it last as
        // long as the fade: a delay of 0.1 and a duration of 0.3 give 0.4.
        return disableMoveOnShowAndHide && fadeTween is { } fade
            ? sequence.AppendInterval(fade.Delay + fade.Duration)
            : sequence;
    }

    /// <summary>
    /// Killing keeps the old completion from running, which would otherwise mark the panel as
    /// arrived in the middle of its new transition.
    /// </summary>
    private void KillTransition()
    {
        sequence?.Kill();
        fadeTween?.Kill();
    }

    private void OnShowComplete(Action? onComplete)
    {
        LogCall(nameof(OnShowComplete));
        Arrive(NoPosition, TransitionState.Shown);
        Events.OnShowComplete.Invoke();
        onComplete?.Invoke();
    }

    private void OnHideComplete(Action? onComplete)
    {
        LogCall(nameof(OnHideComplete));
        // Deactivated before listeners and the callback run, so that one of them can show the
        // panel again without this undoing it.
        if (DeactivateOnHide)
            SceneObject.SetActive(false);
        // The argument is read before Arrive overwrites CurrentPosition, so listeners get the
        // position that was left.
        Arrive(CurrentPosition, TransitionState.Hidden);
        Events.OnHideComplete.Invoke();
        onComplete?.Invoke();
    }

    private void OnMoveComplete(Action? onComplete)
    {
        LogCall(nameof(OnMoveComplete));
        // The state is set again because the move may have replaced an unfinished show.
        Arrive(CurrentPosition, TransitionState.Shown);
        onComplete?.Invoke();
    }

    /// <summary>
    /// The fields are settled before the state change and MoveComplete, so a listener that starts a
    /// new transition does not have its sequence cleared here.
    /// </summary>
    private void Arrive(int from, TransitionState state)
    {
        IsAnimating = false;
        sequence = null;
        CurrentPosition = MovingToPosition;
        ResetCanvasGroup();
        UpdateTransitionState(state);
        MoveComplete?.Invoke(from, CurrentPosition);
    }

    private EaseFunction EaseOf(MaterialEasing material, Easing plain) =>
        useMaterialEasing ? material.AsEaseFunction() : plain.AsEaseFunction();

    private ValueTween<Vector3> ArcTo(Vector3 end, float seconds) =>
        UiRect.TweenPosition(end, seconds).Arced(new ArcOptions(GetBezierControlPoint(end)));

    /// <summary>Sideways before rising, and down before going sideways.</summary>
    private Vector3 GetBezierControlPoint(Vector3 endPoint)
    {
        var start = UiRect.Position;
        var z = (start.Z + endPoint.Z) / 2;
        // From (0, 0) to (4, 3) the control point is (4, 0); from (0, 3) to (4, 0) it is (0, 0).
        // At equal heights it falls on the start, which gives a straight path.
        return endPoint.Y > start.Y ? new(endPoint.X, start.Y, z) : new(start.X, endPoint.Y, z);
    }

    private Vector3 GetWorldPositionBeyondScreenEdge(ScreenEdge edge, float padding = EdgePadding)
    {
        var bounds = UiRect.GetScreenRect().Expand(padding * Canvas.ScaleFactor);
        // Each shift is just enough to carry the padded bounds off the screen. With XMax at 300,
        // Left moves by 300; with a width of 1000 and XMin at 200, Right moves by 800.
        var shift = (edge == ScreenEdge.Closest ? EdgeClosestTo(UiRect.Position.XY) : edge) switch
        {
            ScreenEdge.Left => Vector3.Left * bounds.XMax,
            ScreenEdge.Top => Vector3.Up * (Display.Height - bounds.YMin),
            ScreenEdge.Right => Vector3.Right * (Display.Width - bounds.XMin),
            ScreenEdge.Bottom => Vector3.Down * bounds.YMax,
            _ => throw new ArgumentOutOfRangeException(nameof(edge), edge, null),
        };
        return UiRect.Position + shift;
    }

    private static ScreenEdge EdgeClosestTo(Vector2 point)
    {
        // Distances run to the middle of each edge, not to the nearest point on it.
        var (left, top, right, bottom) = (To(0, 0.5f), To(0.5f, 1), To(1, 0.5f), To(0.5f, 0));
        if (left < top && left < right && left < bottom)
            return ScreenEdge.Left;
        if (right < top && right < bottom)
            return ScreenEdge.Right;
        // Ties between top and bottom go to the top: at the centre of a 1000 by 600 screen both
        // are 300 away and the sides 500.
        return bottom < top ? ScreenEdge.Bottom : ScreenEdge.Top;

        float To(float x, float y) => Vector2.Distance(point, new Vector2(x, y) * Display.Size);
    }
}
