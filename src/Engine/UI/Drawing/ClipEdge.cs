namespace Engine.UI.Drawing;

/// <summary>A line in the plane, beyond which nothing is drawn. Four of them make a rectangular mask.</summary>
public readonly record struct ClipEdge(Vector2 Inward, float Offset)
{
    /// <summary>Writes the four edges of a rectangle as it lies after a transformation.</summary>
    public static void Around(Rect rect, in Matrix4x4 placement, Span<ClipEdge> edges)
    {
        var origin = Vector2.Transform(rect.Min, placement);
        var right = Vector2.TransformNormal(new Vector2(rect.Width, 0), placement);
        var up = Vector2.TransformNormal(new Vector2(0, rect.Height), placement);
        float area = right.X * up.Y - right.Y * up.X;
        if (area == 0 || rect.Width < 0 || rect.Height < 0)
        {
            edges[..4].Fill(new ClipEdge(Vector2.Zero, 1));
            return;
        }

        // The sign keeps the inside inside when the rectangle is mirrored.
        var rightwards = new Vector2(up.Y, -up.X) * MathF.Sign(area);
        var upwards = new Vector2(-right.Y, right.X) * MathF.Sign(area);
        edges[0] = Through(origin, rightwards);
        edges[1] = Through(origin, upwards);
        edges[2] = Through(origin + right, -rightwards);
        edges[3] = Through(origin + up, -upwards);
    }

    /// <summary>Positive on the side that is drawn, and growing evenly with the distance.</summary>
    public float Depth(Vector2 point) => Vector2.Dot(Inward, point) - Offset;

    private static ClipEdge Through(Vector2 point, Vector2 inward) => new(inward, Vector2.Dot(inward, point));
}
