/*
 * Finds the two keys around a time and joins them with a cubic that meets both values and slopes.
 * Keys are searched in order and not sorted here, so they must already be in rising time.
 */
namespace Engine.Geometry;

/// <summary>A smooth curve through keys in rising time. Outside its keys it holds the nearest one's value.</summary>
public sealed class Curve(params Curve.Key[] keys)
{
    public IReadOnlyList<Key> Keys => keys;

    public static Curve Constant(float value) => new(new Key(0, value));

    public static Curve Linear(float from = 0, float to = 1) =>
        new(new(0, from, to - from, to - from), new(1, to, to - from, to - from));

    public static Curve EaseInOut(float from = 0, float to = 1) => new(new(0, from), new(1, to));

    public float Evaluate(float time)
    {
        if (keys.Length == 0)
            return 0;
        if (time <= keys[0].Time)
            return keys[0].Value;
        for (var i = 1; i < keys.Length; i++)
        {
            // The previous key is at or before the time and this one after it, so the span is
            // never zero.
            if (time < keys[i].Time)
                return Interpolate(keys[i - 1], keys[i], time);
        }
        return keys[^1].Value;
    }

    private static float Interpolate(Key from, Key to, float time)
    {
        var span = to.Time - from.Time;
        var t = (time - from.Time) / span;
        // Slopes are value per unit of time, hence the span. Linear from 0 to 1 at 0.25: smooth
        // step 0.15625 plus bend 0.09375 gives 0.25.
        var bend = t * (1 - t) * span * ((1 - t) * from.SlopeOut - t * to.SlopeIn);
        return Scalar.Lerp(from.Value, to.Value, Scalar.SmoothStep(t)) + bend;
    }

    public readonly record struct Key(float Time, float Value, float SlopeIn = 0, float SlopeOut = 0);
}
