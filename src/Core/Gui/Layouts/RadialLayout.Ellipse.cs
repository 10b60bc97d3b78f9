/*
 * Holds the ellipse geometry behind the layout. Widths and heights are whole axes, not half ones,
 * and angles are radians from the right. An arc length is turned into an angle by adding up short
 * chords, because an ellipse has no simple formula for it.
 */
namespace Core.Gui.Layouts;

public sealed partial class RadialLayout
{
    private const float FullTurnTolerance = 0.01f;

    /// <summary>
    /// Distance from the centre to the edge in the given direction. For 4 by 2 it is 8 / 2 / 2 = 2
    /// at angle 0 and 8 / 2 / 4 = 1 a quarter turn on.
    /// </summary>
    public static float EllipseRadius(float thetaRadians, float width, float height) =>
        width * height / 2 / (Heading(thetaRadians) * new Vector2(height, width)).Length();

    public static float EllipseFocalLength(float width, float height) =>
        MathF.Sqrt(MathF.Abs(width * width - height * height)) / 2;

    public static Vector3 EllipseFocal(float width, float height) =>
        (width > height ? Vector3.Right : Vector3.Up) * EllipseFocalLength(width, height);

    /// <summary>By Ramanujan's first approximation.</summary>
    public static float EllipseCircumference(float width, float height)
    {
        var (a, b) = (width / 2, height / 2);
        return MathF.PI * (3 * (a + b) - MathF.Sqrt((3 * a + b) * (a + 3 * b)));
    }

    public static Vector3 BisectNormalized(Vector3 a, Vector3 b) => (a.Normalized + b.Normalized).Normalized;

    /// <summary>Walks along the ellipse from a known angle and arc length until the target length is reached.</summary>
    public static float FindAngleForRelativeArchLength(
        float width,
        float height,
        float targetArchLength,
        float angleSearchStart,
        float archLengthStart,
        out float archLength,
        int maxIterations
    )
    {
        archLength = 0;
        // A whole turn ends where it began, so angle and arc length both go back to 0 without a
        // walk.
        if (MathF.Abs(targetArchLength - EllipseCircumference(width, height)) < FullTurnTolerance)
            return 0;

        var direction = Scalar.Sign(targetArchLength - archLengthStart);
        var angle = angleSearchStart;
        archLength = archLengthStart;
        for (var i = 0; i < maxIterations; i++)
        {
            var from = PointOnEllipse(angle, width, height);
            // The steps add up to one turn at most. The angle returned is the first at or past the
            // target, and the arc length belongs to that angle, so both can start the next search.
            angle += direction * MathF.Tau / maxIterations;
            archLength += direction * Vector2.Distance(from, PointOnEllipse(angle, width, height));
            if (direction * (archLength - targetArchLength) >= 0)
                return angle;
        }
        PlatformLog.Warning(
            $"Target: {targetArchLength} Not found... Current = {archLength}  Start: {archLengthStart}"
        );
        return angle;
    }

    private static Vector2 Heading(float radians) => new(MathF.Cos(radians), MathF.Sin(radians));

    private static Vector2 PointOnEllipse(float radians, float width, float height) =>
        Heading(radians) * EllipseRadius(radians, width, height);
}
