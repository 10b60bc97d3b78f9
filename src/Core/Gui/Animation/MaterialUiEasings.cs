using Engine.Tweens;

namespace Core.Gui.Animation;

/// <summary>Cubic Bézier easings for interface motion, in the shape of an <see cref="EaseFunction"/>.</summary>
public static class MaterialUiEasings
{
    private const int NewtonSteps = 4;

    public static float Standard(float time, float duration, float overshootOrAmplitude, float period) =>
        GetBezierEasingValue(0.4f, 0, 0.2f, 1, time / duration);

    public static float Deceleration(float time, float duration, float overshootOrAmplitude, float period) =>
        GetBezierEasingValue(0, 0, 0.2f, 1, time / duration);

    public static float Acceleration(float time, float duration, float overshootOrAmplitude, float period) =>
        GetBezierEasingValue(0.4f, 0, 1, 1, time / duration);

    public static float Sharp(float time, float duration, float overshootOrAmplitude, float period) =>
        GetBezierEasingValue(0.4f, 0, 0.6f, 1, time / duration);

    public static float GetBezierEasingValue(float p1X, float p1Y, float p2X, float p2Y, float x) =>
        CalcBezier(GetTForX(x, p1X, p2X), p1Y, p2Y);

    private static float GetTForX(float x, float p1X, float p2X)
    {
        var t = x;
        for (var i = 0; i < NewtonSteps; i++)
        {
            var slope = GetSlope(t, p1X, p2X);
            if (slope == 0)
                break;
            t -= (CalcBezier(t, p1X, p2X) - x) / slope;
        }
        return t;
    }

    private static float CalcBezier(float t, float a1, float a2) =>
        ((A(a1, a2) * t + B(a1, a2)) * t + C(a1)) * t;

    private static float GetSlope(float t, float a1, float a2) =>
        3 * A(a1, a2) * t * t + 2 * B(a1, a2) * t + C(a1);

    private static float A(float a1, float a2) => 1 - 3 * a2 + 3 * a1;

    private static float B(float a1, float a2) => 3 * a2 - 6 * a1;

    private static float C(float a1) => 3 * a1;
}
