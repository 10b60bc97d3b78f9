namespace Engine.Rendering.Modelling;

/// <summary>Flat outlines to lathe or extrude, and the sums that both need.</summary>
public static class Contour
{
    /// <summary>Corners gentler than this cosine (about 50 degrees) are shaded as a curve.</summary>
    private const float CreaseCosine = 0.64f;

    /// <summary>Points from pairs of coordinates: <c>Contour.Of((0, 0), (1, 0), (0, 1))</c>.</summary>
    public static Vector2[] Of(params (float X, float Y)[] points) =>
        Array.ConvertAll(points, point => new Vector2(point.X, point.Y));

    /// <summary>An arc from one angle to another, in degrees counter-clockwise from +x, both ends included.</summary>
    public static Vector2[] Arc(Vector2 centre, float radius, float from, float to, int steps)
    {
        var points = new Vector2[steps + 1];
        for (int i = 0; i <= steps; i++)
        {
            (float sin, float cos) = float.SinCosPi(float.Lerp(from, to, (float)i / steps) / 180);
            points[i] = centre + new Vector2(cos, sin) * radius;
        }
        return points;
    }

    public static Vector2[] Circle(float radius, int sides = 16) => Arc(default, radius, 0, 360, sides)[..^1];

    /// <summary>A rectangle about the origin with round corners.</summary>
    public static Vector2[] RoundedRectangle(float width, float height, float radius, int steps = 3)
    {
        float x = width / 2 - radius;
        float y = height / 2 - radius;
        return
        [
            .. Arc(new(x, y), radius, 0, 90, steps),
            .. Arc(new(-x, y), radius, 90, 180, steps),
            .. Arc(new(-x, -y), radius, 180, 270, steps),
            .. Arc(new(x, -y), radius, 270, 360, steps),
        ];
    }

    /// <summary>
    /// The points of a line with the normals on its right, a sharp corner twice: once for each side.
    /// </summary>
    internal static List<(Vector2 Point, Vector2 Normal)> WithNormals(
        ReadOnlySpan<Vector2> line,
        bool isClosed
    )
    {
        List<Vector2> points = WithoutRepeats(line, isClosed);
        List<(Vector2, Vector2)> result = [];
        int count = points.Count;
        for (int i = 0; i < count; i++)
        {
            Vector2 before = RightOf(points[i] - points[(i + count - 1) % count]);
            Vector2 after = RightOf(points[(i + 1) % count] - points[i]);
            if (!isClosed && (i == 0 || i == count - 1))
                result.Add((points[i], i == 0 ? after : before));
            else if (Vector2.Dot(before, after) > CreaseCosine)
                result.Add((points[i], Vector2.Normalize(before + after)));
            else
                result.AddRange((points[i], before), (points[i], after));
        }
        if (isClosed)
            result.Add(result[0]);
        return result;
    }

    internal static List<Vector2> WithoutRepeats(ReadOnlySpan<Vector2> line, bool isClosed)
    {
        List<Vector2> points = [];
        foreach (Vector2 point in line)
        {
            if (points.Count == 0 || Vector2.DistanceSquared(point, points[^1]) > 1e-12f)
                points.Add(point);
        }
        if (isClosed && points.Count > 1 && Vector2.DistanceSquared(points[0], points[^1]) <= 1e-12f)
            points.RemoveAt(points.Count - 1);
        if (points.Count < (isClosed ? 3 : 2))
            throw new ArgumentException("The outline has too few distinct points.", nameof(line));
        return points;
    }

    internal static bool IsClockwise(List<Vector2> polygon)
    {
        float area = 0;
        for (int i = 0; i < polygon.Count; i++)
            area += Vector2.Cross(polygon[i], polygon[(i + 1) % polygon.Count]);
        return area < 0;
    }

    /// <summary>Cuts a counter-clockwise polygon, concave or not, into triangles by clipping its ears.</summary>
    internal static IEnumerable<(int A, int B, int C)> Triangulate(List<Vector2> polygon)
    {
        List<int> left = [.. System.Linq.Enumerable.Range(0, polygon.Count)];
        for (int at = 0, refused = 0; left.Count >= 3; at++)
        {
            at %= left.Count;
            (int a, int b, int c) = (
                left[(at + left.Count - 1) % left.Count],
                left[at],
                left[(at + 1) % left.Count]
            );
            bool isEar =
                Turn(a, b, c) > 0
                && !left.Exists(p =>
                    p != a
                    && p != b
                    && p != c
                    && Turn(a, b, p) >= 0
                    && Turn(b, c, p) >= 0
                    && Turn(c, a, p) >= 0
                );

            // After a whole round without an ear only slivers are left, and any of them may go.
            if (!isEar && refused++ <= left.Count)
                continue;
            refused = 0;
            left.RemoveAt(at);
            yield return (a, b, c);
        }

        float Turn(int a, int b, int c) => Vector2.Cross(polygon[b] - polygon[a], polygon[c] - polygon[a]);
    }

    private static Vector2 RightOf(Vector2 direction) =>
        Vector2.Normalize(new Vector2(direction.Y, -direction.X));
}
