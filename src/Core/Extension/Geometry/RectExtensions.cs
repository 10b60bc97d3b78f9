namespace Core.Extension;

/// <summary>Converts between points and a rectangle's normalised coordinates, without clamping.</summary>
public static class RectExtensions
{
    public static Vector2 NormalizedToPositionUnclamped(this Rect rect, Vector2 normalizedPosition) =>
        rect.FromNormalized(normalizedPosition);

    public static Vector2 PositionToNormalizedUnclamped(this Rect rect, Vector2 point) =>
        new(
            InverseLerpUnclamped(rect.XMin, rect.XMax, point.X),
            InverseLerpUnclamped(rect.YMin, rect.YMax, point.Y)
        );

    /// <summary>Gives 0 when the two ends coincide.</summary>
    public static float InverseLerpUnclamped(float a, float b, float value) =>
        MathF.Abs(b - a) > 1e-6f ? (value - a) / (b - a) : 0;

    public static Vector2 VectorToNormalizedVector(this Rect rect, Vector2 size) =>
        new(InverseLerpUnclamped(0, rect.Width, size.X), InverseLerpUnclamped(0, rect.Height, size.Y));

    /// <summary>Bottom-left, top-left, top-right, bottom-right.</summary>
    public static Vector3[] ToPoints(this Rect rect) =>
        [
            new(rect.XMin, rect.YMin, 0),
            new(rect.XMin, rect.YMax, 0),
            new(rect.XMax, rect.YMax, 0),
            new(rect.XMax, rect.YMin, 0),
        ];
}
