namespace Engine.Geometry;

/// <summary>An axis-aligned rectangle, given by its lower left corner and its size.</summary>
public record struct Rect(float X, float Y, float Width, float Height)
{
    public Rect(Vector2 min, Vector2 size)
        : this(min.X, min.Y, size.X, size.Y) { }

    public readonly float XMin => X;
    public readonly float YMin => Y;
    public readonly float XMax => X + Width;
    public readonly float YMax => Y + Height;
    public readonly Vector2 Min => new(X, Y);
    public readonly Vector2 Max => new(XMax, YMax);
    public readonly Vector2 Size => new(Width, Height);
    public readonly Vector2 Center => Min + Size / 2;

    public static Rect FromCorners(Vector2 min, Vector2 max) => new(min, max - min);

    /// <summary>The lower and left edges are inside, the upper and right ones are not.</summary>
    public readonly bool Contains(Vector2 point) =>
        point.X >= X && point.X < XMax && point.Y >= Y && point.Y < YMax;

    public readonly bool Overlaps(Rect other) =>
        other.XMax > X && other.X < XMax && other.YMax > Y && other.Y < YMax;

    /// <summary>The area both cover; it has no size when they do not overlap.</summary>
    public readonly Rect Intersect(Rect other)
    {
        var min = Vector2.Max(Min, other.Min);
        return FromCorners(min, Vector2.Max(min, Vector2.Min(Max, other.Max)));
    }

    public readonly Rect Expand(float margin) =>
        new(Min - new Vector2(margin), Size + new Vector2(2 * margin));

    /// <summary>Where the point lies in the rectangle, clamped to 0..1 on each axis.</summary>
    public readonly Vector2 ToNormalized(Vector2 point) =>
        new(Scalar.InverseLerp(X, XMax, point.X), Scalar.InverseLerp(Y, YMax, point.Y));

    public readonly Vector2 FromNormalized(Vector2 fraction) => Min + Size * fraction;
}
