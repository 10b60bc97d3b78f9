/*
 * Blinks a graphic's colour with a single endless tween that is built once, kept paused and then
 * played or rewound. Hover events, the start of the object and outside callers all end up in
 * StartBlinking or StopBlinking. A smooth stop plays the tween backwards, and the step callback
 * puts the graphic to rest once that step ends.
 */
using Core.Animation;
using Core.Tweening;
using Engine.Tweens;
using Engine.Tweens.Kinds;
using Engine.UI.Events;
using Engine.UI.Graphics;

namespace Core.Interaction;

/// <summary>Blinks a graphic while the pointer is over it, or while it is not.</summary>
public sealed class GraphicBlinkHoverEffect : PointerHoverBehaviour<Graphic>, IBlinkControl
{
    [Stored]
    public Color blinkColor = new(0, 0.5f, 1);

    [Stored]
    public BlinkHoverSetting mode;

    /// <summary>The seconds of half a cycle.</summary>
    [Stored]
    public float duration = 1;

    [Stored]
    public Easing easing = Easing.InOutSine;

    [Stored]
    public Looping looping = Looping.Yoyo;

    /// <summary>Fades back to the graphic's own colour when stopped, instead of jumping there.</summary>
    [Stored]
    public bool isSmoothStopEnabled = true;

    private Tween? colorTween;
    private Color originalColor;

    /// <summary>When the graphic blinks.</summary>
    public enum BlinkHoverSetting
    {
        BlinkOnHover,
        ConstantBlinkStopOnHover,
    }

    /// <summary>False from the moment it is stopped, though it may still be fading back.</summary>
    public bool IsBlinking => colorTween is { IsPlaying: true, IsBackwards: false };

    /// <summary>
    /// Throws for a stored value that is not a named mode, rather than treating it as one of the
    /// two.
    /// </summary>
    private bool BlinksOnHover =>
        Enum.IsDefined(mode)
            ? mode == BlinkHoverSetting.BlinkOnHover
            : throw new ArgumentOutOfRangeException(nameof(mode));

    public void SetBlinkingState(bool shouldBlink)
    {
        if (shouldBlink)
            StartBlinking();
        else
            StopBlinking();
    }

    public void StartBlinking()
    {
        // Does nothing if the tween exists; otherwise it makes up for a graphic that was missing
        // at creation.
        Configure();
        colorTween?.PlayForwards();
    }

    public void StopBlinking()
    {
        if (colorTween is not { IsPlaying: true })
            return;
        if (isSmoothStopEnabled)
            colorTween.RewindSmoothly();
        else
            Rest();
    }

    /// <summary>
    /// During a smooth stop IsBlinking is already false, so toggling then starts the blink again.
    /// </summary>
    public void ToggleBlinking() => SetBlinkingState(!IsBlinking);

    protected override void OnAwake() => Configure();

    protected override void OnStart()
    {
        if (mode == BlinkHoverSetting.ConstantBlinkStopOnHover)
            StartBlinking();
    }

    protected override void OnHoverStart(Graphic hovered, PointerData? eventData) =>
        SetBlinkingState(BlinksOnHover);

    protected override void OnHoverEnd(Graphic hovered, PointerData? eventData) =>
        SetBlinkingState(!BlinksOnHover);

    private void Configure()
    {
        // Colour, duration, easing and looping are read once, here. Changing those fields later
        // does not alter the tween, and originalColor stays what the graphic had at this moment.
        if (colorTween is not null || Target is not { } graphic)
            return;
        originalColor = graphic.Color;
        colorTween = graphic
            .TweenColor(blinkColor, duration)
            .Additive()
            .Eased(easing.AsTweenEase())
            .Looped(Tween.Endless, looping.AsTweenLoopType())
            .WhenStepCompleted(RestIfStopped)
            .Paused();
    }

    private void RestIfStopped()
    {
        // This runs after each step. While blinking it does nothing; while fading back, the end of
        // the step is where the fade is over.
        if (!IsBlinking)
            Rest();
    }

    private void Rest()
    {
        colorTween?.Rewind();
        Target?.Color = originalColor;
    }
}
