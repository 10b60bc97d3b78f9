namespace Core.Extension;

/// <summary>Per-component clamps and the signed angle.</summary>
public static class VectorExtensions
{
    public static Vector2 Clamp01(this Vector2 vector) => vector.Clamp(0, 1);

    public static Vector3 Clamp01(this Vector3 vector) => vector.Clamp(0, 1);

    public static Vector2 Clamp(this Vector2 vector, float min, float max) =>
        new(Scalar.Clamp(vector.X, min, max), Scalar.Clamp(vector.Y, min, max));

    public static Vector3 Clamp(this Vector3 vector, float min, float max) =>
        new(
            Scalar.Clamp(vector.X, min, max),
            Scalar.Clamp(vector.Y, min, max),
            Scalar.Clamp(vector.Z, min, max)
        );

    public static Vector2 Clamp(this Vector2 vector, Rect rect) =>
        new(Scalar.Clamp(vector.X, rect.XMin, rect.XMax), Scalar.Clamp(vector.Y, rect.YMin, rect.YMax));

    /// <summary>The angle to <paramref name="other"/> about <paramref name="up"/>, from -180 to 180 degrees.</summary>
    public static float AngleSigned(this Vector3 vector, Vector3 other, Vector3 up) =>
        float.RadiansToDegrees(
            MathF.Atan2(Vector3.Dot(up, Vector3.Cross(vector, other)), Vector3.Dot(vector, other))
        );
}
