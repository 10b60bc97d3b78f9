namespace Core.Extension;

/// <summary>Random offsets, each component between minus and plus its variance.</summary>
public static class VectorUtil
{
    public static Vector3 RandomVector(Vector3 variance) =>
        new(Within(variance.X), Within(variance.Y), Within(variance.Z));

    public static Vector2 RandomVector(Vector2 variance) => RandomVector(new Vector3(variance, 0)).XY;

    private static float Within(float variance) => Chance.Range(-variance, variance);
}
