namespace Engine;

/// <summary>The one source of chance. With a seed, a run can be replayed.</summary>
public static class Chance
{
    private const int FloatSteps = 1 << 24;

    private static Random source = new();

    /// <summary>A number in 0..1, both ends included.</summary>
    public static float Value => source.Next(FloatSteps + 1) / (float)FloatSteps;

    public static Vector3 Direction
    {
        get
        {
            var height = Range(-1f, 1f);
            var (sin, cos) = MathF.SinCos(Value * MathF.Tau);
            return new(new Vector2(cos, sin) * MathF.Sqrt(1 - height * height), height);
        }
    }

    public static void Seed(int seed) => source = new Random(seed);

    /// <summary>A whole number from min up to, but not including, max; min when there is no such number.</summary>
    public static int Range(int min, int max) => max > min ? source.Next(min, max) : min;

    /// <summary>A number from min to max, both included.</summary>
    public static float Range(float min, float max) => float.Lerp(min, max, Value);
}
