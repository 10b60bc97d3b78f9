using Engine.Physics;

namespace Core.Utilities.Math;

/// <summary>Plane geometry and range mapping. Degenerate input gives NaN or infinity, never an exception.</summary>
public static class MathEx
{
    /// <summary>Rectangles that only share an edge do not overlap.</summary>
    public static bool RectIntersection(Rect a, Rect b, out Rect intersection)
    {
        var overlaps = a.Overlaps(b);
        intersection = overlaps ? a.Intersect(b) : default;
        return overlaps;
    }

    /// <summary>Positive angles turn counter-clockwise when y points up.</summary>
    public static Vector2 RotatePoint(Vector2 point, Vector2 pivot, float angleDegrees)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(angleDegrees));
        var arm = point - pivot;
        return pivot + new Vector2(arm.X * cos - arm.Y * sin, arm.X * sin + arm.Y * cos);
    }

    /// <summary>A point on a face is outside.</summary>
    public static bool IsPointInBox(Vector3 point, BoxCollider box) =>
        Vector3.LessThanAll(Vector3.Abs(box.Transform.PointToLocal(point) - box.center), box.size / 2);

    /// <summary>How often the endless line through two points meets the circle. Unused outputs are NaN.</summary>
    public static int FindLineCircleIntersections(
        Vector2 circleCenter,
        float radius,
        Vector2 point1,
        Vector2 point2,
        out Vector2 intersection1,
        out Vector2 intersection2
    )
    {
        var direction = point2 - point1;
        var fromCenter = point1 - circleCenter;
        var a = direction.LengthSquared();
        var b = 2 * Vector2.Dot(fromCenter, direction);
        var c = fromCenter.LengthSquared() - radius * radius;
        var discriminant = b * b - 4 * a * c;

        intersection1 = intersection2 = Vector2.NaN;
        if (a <= 1e-7f || discriminant < 0)
            return 0;

        if (Scalar.Approximately(discriminant, 0))
        {
            intersection1 = point1 + -b / (2 * a) * direction;
            return 1;
        }

        var root = MathF.Sqrt(discriminant);
        intersection1 = point1 + (-b + root) / (2 * a) * direction;
        intersection2 = point1 + (-b - root) / (2 * a) * direction;
        return 2;
    }

    /// <summary>The centres of the two circles of this radius through both points.</summary>
    public static Vector2[] CircleCenter(Vector2 p1, Vector2 p2, float radius)
    {
        var chord = Vector2.Distance(p1, p2);
        var height = MathF.Sqrt(radius * radius - chord * chord / 4);
        var middle = (p1 + p2) / 2;
        var offset = height * new Vector2(p1.Y - p2.Y, p2.X - p1.X) / chord;
        return [middle + offset, middle - offset];
    }

    /// <summary>Maps linearly, without clamping.</summary>
    public static float MapValueToRange(
        float value,
        float originalRangeMin,
        float originalRangeMax,
        float targetRangeMin,
        float targetRangeMax,
        bool logErrors = true
    )
    {
        var mapped =
            (value - originalRangeMin)
                * (targetRangeMax - targetRangeMin)
                / (originalRangeMax - originalRangeMin)
            + targetRangeMin;
        if (logErrors && float.IsNaN(mapped))
            PlatformLog.Error("ValueRangeTranslate error. Range 1 min cannot be the same than Range 1 max");
        return mapped;
    }

    public static T[,] Transpose<T>(T[,] m)
    {
        var result = new T[m.GetLength(1), m.GetLength(0)];
        for (var row = 0; row < m.GetLength(0); row++)
        {
            for (var column = 0; column < m.GetLength(1); column++)
                result[column, row] = m[row, column];
        }
        return result;
    }
}
