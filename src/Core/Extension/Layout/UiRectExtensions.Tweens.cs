using Core.Animation;
using Core.Gui.Animation;
using Engine.UI;

namespace Core.Extension;

// Animated moves. On an inactive object each takes effect at once.
public static partial class UiRectExtensions
{
    public static void Apply(this UiRectData data, LayoutRect subject) =>
        UiRectData.Apply(data, subject, setAnchors: true);

    public static void TweenTo(
        this LayoutRect rect,
        LayoutRect target,
        float duration,
        Easing easing,
        Action? onComplete = null,
        bool noResize = false,
        bool instant = false
    ) => rect.TweenTo(PlaceOf(target, rect), duration, easing, onComplete, noResize, instant);

    public static void TweenTo(
        this LayoutRect rect,
        LayoutRect target,
        float duration,
        MaterialEasing easing,
        Action? onComplete = null,
        bool noResize = false,
        bool instant = false
    ) => rect.TweenTo(PlaceOf(target, rect), duration, easing, onComplete, noResize, instant);

    public static void TweenTo(
        this LayoutRect rect,
        UiRectData target,
        float duration,
        Easing easing,
        Action? onComplete = null,
        bool noResize = false,
        bool instant = false
    ) =>
        TweenOrJump(rect, target, onComplete, instant)
            ?.StartTween(target, duration, easing, onComplete, noResize);

    public static void TweenTo(
        this LayoutRect rect,
        UiRectData target,
        float duration,
        MaterialEasing easing,
        Action? onComplete = null,
        bool noResize = false,
        bool instant = false
    ) =>
        TweenOrJump(rect, target, onComplete, instant)
            ?.StartTween(target, duration, easing, onComplete, noResize);

    public static void TweenToAsymmetric(
        this LayoutRect rect,
        LayoutRect target,
        float duration,
        MaterialEasing easing,
        Action? onComplete = null
    ) => rect.TweenToAsymmetric(PlaceOf(target, rect), duration, easing, onComplete);

    public static void TweenToAsymmetric(
        this LayoutRect rect,
        UiRectData target,
        float duration,
        MaterialEasing easing,
        Action? onComplete = null
    ) =>
        TweenOrJump(rect, target, onComplete, instant: false)
            ?.StartAsymmetricTween(target, duration, easing, onComplete);

    public static void TweenSizeToMatch(
        this LayoutRect rect,
        LayoutRect target,
        float duration,
        Easing easing,
        Action? onComplete = null,
        bool instant = false
    ) =>
        TweenOrJump(rect, SizeOf(target, rect), onComplete, instant)
            ?.StartResizeTween(target, duration, easing, onComplete);

    public static void TweenSizeToMatch(
        this LayoutRect rect,
        LayoutRect target,
        float duration,
        MaterialEasing easing,
        Action? onComplete = null,
        bool instant = false
    ) =>
        TweenOrJump(rect, SizeOf(target, rect), onComplete, instant)
            ?.StartResizeTween(target, duration, easing, onComplete);

    /// <summary>The component to start, or null when the move has been made at once.</summary>
    private static OneShotUiRectTween? TweenOrJump(
        LayoutRect rect,
        UiRectData target,
        Action? onComplete,
        bool instant
    )
    {
        if (!instant && rect.SceneObject.IsActiveInHierarchy)
            return rect.SceneObject.Add(new OneShotUiRectTween());
        target.Apply(rect);
        onComplete?.Invoke();
        return null;
    }

    private static UiRectData PlaceOf(LayoutRect target, LayoutRect mover)
    {
        var data = UiRectData.Create(target);
        data.Scale = mover.LocalScale;
        return data;
    }

    private static UiRectData SizeOf(LayoutRect target, LayoutRect mover)
    {
        var data = UiRectData.Create(mover);
        data.sizeDelta = target.SizeDelta;
        return data;
    }
}
