namespace Engine.Tweens;

/// <summary>What a tween needs to calculate with a type. Blending runs on beyond 0 and 1.</summary>
internal sealed record Arithmetic<T>(Func<T, T, T> Add, Func<T, T, T> Subtract, Func<T, T, float, T> Blend);

/// <summary>The arithmetic of each type that can be tweened.</summary>
internal static class Arithmetic
{
    public static readonly Arithmetic<float> Floats = new((a, b) => a + b, (a, b) => a - b, float.Lerp);

    public static readonly Arithmetic<int> Integers = new(
        (a, b) => a + b,
        (a, b) => a - b,
        (a, b, t) => (int)Math.Round(double.Lerp(a, b, t))
    );

    public static readonly Arithmetic<Vector2> Vectors2 = new(Vector2.Add, Vector2.Subtract, Vector2.Lerp);

    public static readonly Arithmetic<Vector3> Vectors3 = new(Vector3.Add, Vector3.Subtract, Vector3.Lerp);

    public static readonly Arithmetic<Color> Colors = new(
        (a, b) => a + b,
        (a, b) => a - b,
        (a, b, t) => a * (1 - t) + b * t
    );

    public static readonly Arithmetic<Quaternion> Rotations = new(
        (a, b) => a * b,
        (a, b) => Quaternion.Inverse(b) * a,
        (a, b, t) => Quaternion.Normalize(Quaternion.Slerp(a, b, t))
    );
}
