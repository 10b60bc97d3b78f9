namespace Core.Utilities.Math;

/// <summary>A 2D segment between two end points.</summary>
public sealed class Line(float x1, float y1, float x2, float y2)
{
    private const double Tolerance = 1e-6;

    public Line(Vector2 from, Vector2 to)
        : this(from.X, from.Y, to.X, to.Y) { }

    public float X1 { get; set; } = x1;
    public float Y1 { get; set; } = y1;
    public float X2 { get; set; } = x2;
    public float Y2 { get; set; } = y2;

    // The line as a·x + b·y + c = 0, in doubles because c cancels large products.
    private (double A, double B, double C) Equation =>
        ((double)Y2 - Y1, (double)X1 - X2, (double)X2 * Y1 - (double)X1 * Y2);

    /// <summary>Where the segments cross or touch. Parallel ones never do.</summary>
    public Vector2? Intersection(Line otherLine)
    {
        if (HasOnOneSide(otherLine) || otherLine.HasOnOneSide(this))
            return null;

        var (a1, b1, c1) = Equation;
        var (a2, b2, c2) = otherLine.Equation;
        var denominator = a1 * b2 - a2 * b1;
        if (double.Abs(denominator) < Tolerance)
            return null;

        return new((float)((b1 * c2 - b2 * c1) / denominator), (float)((a2 * c1 - a1 * c2) / denominator));
    }

    /// <summary>The crossings with the bottom, right, top and left edge, in that order.</summary>
    public List<Vector2> GetIntersections(Rect rect)
    {
        var result = new List<Vector2>();
        AddIfIntersect(this, rect.XMin, rect.YMin, rect.XMax, rect.YMin, result);
        AddIfIntersect(this, rect.XMax, rect.YMin, rect.XMax, rect.YMax, result);
        AddIfIntersect(this, rect.XMax, rect.YMax, rect.XMin, rect.YMax, result);
        AddIfIntersect(this, rect.XMin, rect.YMax, rect.XMin, rect.YMin, result);
        return result;
    }

    public static void AddIfIntersect(
        Line line,
        float x1,
        float y1,
        float x2,
        float y2,
        ICollection<Vector2> result
    )
    {
        if (line.Intersection(new(x1, y1, x2, y2)) is { } crossing)
            result.Add(crossing);
    }

    private bool HasOnOneSide(Line other)
    {
        var (a, b, c) = Equation;
        return (a * other.X1 + b * other.Y1 + c, a * other.X2 + b * other.Y2 + c)
            is
                (> Tolerance, > Tolerance)
                or
                (< -Tolerance, < -Tolerance);
    }
}
