using Core.Animation;
using Core.Extension;
using Engine.Tweens;
using Engine.Tweens.Kinds;
using Engine.UI;
using Engine.UI.Layouts;

namespace Core.Gui.Animation;

/// <summary>Animates its rectangle to a snapshot once, and then removes itself.</summary>
public sealed class OneShotUiRectTween : Component
{
    private const float GrowingWidthDelay = 0.06f;
    private const float ShrinkingHeightDelay = 0.04f;

    private float xDeltaPolynomialCoefficient = 1;
    private float yDeltaPolynomialCoefficient = 1;
    private UiRectData startRectData = new();
    private UiRectData endRectData = new();

    public LayoutRect UiRect => field ??= Require<LayoutRect>();

    public LayoutRect? ParentUiRect => Transform.Parent as LayoutRect;

    private LayoutRect Parent =>
        ParentUiRect
        ?? throw new InvalidOperationException($"The parent of '{SceneObject.Path}' is no layout rectangle.");

    public static float Polynomial(float x, float aCoefficient, float bCoefficient) =>
        -(x * x * aCoefficient - x * aCoefficient * bCoefficient);

    public void StartTween(
        UiRectData target,
        float duration,
        Easing easing,
        Action? onComplete = null,
        bool noResize = false
    ) => StartJoined(target, duration, easing.AsEaseFunction(), onComplete, noResize);

    public void StartTween(
        UiRectData target,
        float duration,
        MaterialEasing easing,
        Action? onComplete = null,
        bool noResize = false
    ) => StartJoined(target, duration, easing.AsEaseFunction(), onComplete, noResize);

    public void StartTween(
        LayoutRect target,
        float duration,
        Easing easing,
        Action? onComplete = null,
        bool noResize = false
    ) => StartTween(UiRectData.Create(target), duration, easing, onComplete, noResize);

    public void StartTween(
        LayoutRect target,
        float duration,
        MaterialEasing easing,
        Action? onComplete = null,
        bool noResize = false
    ) => StartTween(UiRectData.Create(target), duration, easing, onComplete, noResize);

    public void StartAsymmetricTween(
        LayoutRect target,
        float duration,
        MaterialEasing easing,
        Action? onComplete = null
    ) => StartAsymmetricTween(UiRectData.Create(target), duration, easing, onComplete);

    /// <summary>The height leads when the rectangle grows, and the width when it shrinks.</summary>
    public void StartAsymmetricTween(
        UiRectData target,
        float duration,
        MaterialEasing easing,
        Action? onComplete = null
    )
    {
        var ease = easing.AsEaseFunction();
        var grows = UiRect.SizeDelta.X < target.SizeDelta.X || UiRect.SizeDelta.Y < target.SizeDelta.Y;
        StartJoined(target, duration, ease, onComplete, noResize: true)
            .Join(Resize(Axis.Horizontal, grows ? GrowingWidthDelay : 0))
            .Join(Resize(Axis.Vertical, grows ? 0 : ShrinkingHeightDelay));

        Tween Resize(Axis axis, float delay) =>
            Tween
                .To(
                    () => UiRect.SizeDelta.Along(axis),
                    size => UiRect.SizeDelta = UiRect.SizeDelta.With(axis, size),
                    target.SizeDelta.Along(axis),
                    MathF.Max(0, duration - delay)
                )
                .For(UiRect)
                .Delayed(delay)
                .Eased(ease);
    }

    public void StartResizeTween(
        LayoutRect target,
        float duration,
        Easing easing,
        Action? onComplete = null
    ) =>
        NewSequence(onComplete)
            .Join(UiRect.TweenSizeDelta(target.SizeDelta, duration).Eased(easing.AsEaseFunction()));

    public void StartResizeTween(
        LayoutRect target,
        float duration,
        MaterialEasing easing,
        Action? onComplete = null
    ) =>
        NewSequence(onComplete)
            .Join(UiRect.TweenSizeDelta(target.SizeDelta, duration).Eased(easing.AsEaseFunction()));

    public float CalculateXCoefficientA() => Coefficients().X;

    public float CalculateYCoefficientA() => Coefficients().Y;

    public void CalculateCoefficients()
    {
        yDeltaPolynomialCoefficient = CalculateYCoefficientA();
        xDeltaPolynomialCoefficient = CalculateXCoefficientA();
    }

    /// <summary>Takes out the swerve that comes from changing pivot and size together.</summary>
    public void AdjustedSetter(Vector3 desired)
    {
        var t = Scalar.InverseLerp(
            startRectData.AnchoredPosition3D.X,
            endRectData.AnchoredPosition3D.X,
            desired.X
        );
        var swerve = new Vector2(
            Polynomial(t, xDeltaPolynomialCoefficient, 1),
            Polynomial(t, yDeltaPolynomialCoefficient, 1)
        );
        UiRect.AnchoredPosition3D = desired - (swerve * Parent.Size).WithZ();
    }

    private Vector2 Coefficients()
    {
        var growth = endRectData.GetLocalRect(Parent).Size - startRectData.GetLocalRect(Parent).Size;
        var spanGrowth =
            endRectData.AnchorMax
            - startRectData.AnchorMax
            - (endRectData.AnchorMin - startRectData.AnchorMin);
        return (endRectData.Pivot - startRectData.Pivot)
            * (Parent.LocalRect.VectorToNormalizedVector(growth) - spanGrowth);
    }

    private TweenSequence StartJoined(
        UiRectData target,
        float duration,
        EaseFunction ease,
        Action? onComplete,
        bool noResize
    )
    {
        startRectData = UiRectData.Create(UiRect);
        endRectData = target;
        CalculateCoefficients();

        var sequence = NewSequence(onComplete)
            .Join(UiRect.TweenPivot(target.Pivot, duration).Eased(ease))
            .Join(UiRect.TweenAnchorMax(target.AnchorMax, duration).Eased(ease))
            .Join(UiRect.TweenAnchorMin(target.AnchorMin, duration).Eased(ease));
        if (!noResize)
            sequence.Join(UiRect.TweenSizeDelta(target.SizeDelta, duration).Eased(ease));
        return sequence
            .Join(
                Tween
                    .To(() => UiRect.AnchoredPosition3D, AdjustedSetter, target.AnchoredPosition3D, duration)
                    .Eased(ease)
            )
            .Join(UiRect.TweenLocalRotation(target.LocalRotation, duration).Eased(ease));
    }

    private TweenSequence NewSequence(Action? onComplete) =>
        new TweenSequence().For(this).WhenCompleted(onComplete).WhenCompleted(Destroy);
}
