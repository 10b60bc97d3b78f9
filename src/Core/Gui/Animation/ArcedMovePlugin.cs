using Core.Extension;
using Engine.Tweens;

namespace Core.Gui.Animation;

/// <summary>Bends a position tween along a quadratic Bézier curve. An easing that overshoots stays on the curve.</summary>
public static class ArcedMovePlugin
{
    public static ValueTween<Vector3> Arced(this ValueTween<Vector3> tween, ArcOptions options) =>
        tween.Interpolated(
            (start, end, progress) =>
            {
                var t = Scalar.Clamp01(progress);
                return (1 - t) * (1 - t) * start + 2 * (1 - t) * t * options.ControlPoint + t * t * end;
            }
        );
}
