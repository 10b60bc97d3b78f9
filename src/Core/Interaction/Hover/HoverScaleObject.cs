/*
 * Grows an object on hover and shrinks it back on exit, with one tween at a time. When the pointer
 * changes sides during a tween, the tween is usually paused and the pointer's position noted.
 * EachFrame then waits for the pointer to move away from that spot and either resumes the tween or
 * replaces it with one in the other direction. isInside says where the pointer is, isGrowing which
 * way the current tween runs; comparing them makes that choice.
 */
using Core.Animation;
using Engine.Inputs;
using Engine.Tweens;
using Engine.Tweens.Kinds;
using Engine.UI.Events;

namespace Core.Interaction;

/// <summary>
/// Scales an object up while the pointer is over it. A change of mind waits until the pointer itself has moved,
/// so that an edge that crosses a resting pointer does not flutter.
/// </summary>
public sealed class HoverScaleObject : PointerHoverBehaviour<Transform>
{
    private const float RestRadius = 2;

    [Stored]
    public float hoverScale = 2;

    [Stored]
    public Vector3 scaleFactors = Vector3.One;

    [Stored]
    public float inDelay;

    [Stored]
    public float inDuration = 0.5f;

    [Stored]
    public Easing inEase = Easing.Linear;

    [Stored]
    public float inOvershoot = 1.5f;

    [Stored]
    public float outDelay;

    [Stored]
    public float outDuration = 0.25f;

    [Stored]
    public Easing outEase = Easing.Linear;

    [Stored]
    public float outOvershoot = 1.5f;

    [Stored]
    public TransitionEvents events = new();

    private Tween? tween;
    private bool isGrowing;
    private bool isInside;
    private Vector3 defaultScale = Vector3.One;
    private Vector2 pausedPos;

    /// <summary>
    /// The target scale is built from these fields alone and is not multiplied by the object's own
    /// default scale.
    /// </summary>
    public Vector3 HoverScale => hoverScale * scaleFactors;

    public void ResetToDefault()
    {
        tween?.Kill();
        Target?.LocalScale = defaultScale;
    }

    protected override void OnAwake() => defaultScale = Target?.LocalScale ?? Vector3.One;

    protected override void OnHoverStart(Transform hovered, PointerData? eventData)
    {
        isInside = true;
        // Entering during a shrink pauses it. Entering during a paused growth resumes it at once,
        // since the direction is right again.
        if (tween is { IsActive: true } && !isGrowing)
            Pause(tween);
        else if (tween is { IsActive: true, IsPlaying: false })
            tween.Play();
        else
            Scale(hovered);
    }

    protected override void OnHoverEnd(Transform hovered, PointerData? eventData)
    {
        isInside = false;
        if (
            tween is { IsActive: true }
            && (isGrowing || PreviousPointerExitPosition.IsNear(CurrentPointerExitPosition))
        )
            Pause(tween);
        else
            Scale(hovered);
    }

    protected override void EachFrame()
    {
        // After a pause at (100, 100), a pointer at (101, 101) is about 1.4 away and still counts
        // as resting; at (102, 101) it is about 2.2 away and the pause ends.
        if (
            tween is not { IsActive: true, IsPlaying: false }
            || Vector2.Distance(Input.MousePosition, pausedPos) <= RestRadius
        )
            return;
        if (isInside == isGrowing)
            tween.Play();
        else if (Target is { } hovered)
            Scale(hovered);
    }

    private void Pause(Tween running)
    {
        running.Pause();
        pausedPos = Input.MousePosition;
    }

    private void Scale(Transform hovered)
    {
        // The old tween must go first, or two tweens would drive the same scale.
        tween?.Kill();
        isGrowing = isInside;
        tween = isGrowing
            ? hovered
                .TweenScale(HoverScale, inDuration)
                .Eased(inEase.AsTweenEase(), inOvershoot - 1)
                .Delayed(inDelay)
            : hovered
                .TweenScale(defaultScale, outDuration)
                .Eased(outEase.AsTweenEase(), outOvershoot - 1)
                .Delayed(outDelay);
        // The event is chosen now, so a tween reports its own direction on completion even if
        // isGrowing has changed since. The easing above gets the overshoot less one: 1.5 is passed
        // as 0.5.
        tween.Completed += (isGrowing ? events.OnAnimateInCompleted : events.OnAnimateOutCompleted).Invoke;
        events.OnAnimate.Invoke();
        (isGrowing ? events.OnAnimateIn : events.OnAnimateOut).Invoke();
    }
}
