using Engine.Rendering;
using Engine.UI;

namespace Core.Extension;

// Where a rectangle lies on the screen and in another rectangle's space.
public static partial class UiRectExtensions
{
    /// <summary>Takes the values as they are, with no conversion out of screen space.</summary>
    public static void SetScreenRect(this LayoutRect rect, Rect screenRect)
    {
        rect.AnchoredPosition = screenRect.Center;
        rect.SetSize(screenRect.Size);
    }

    /// <summary>The smallest screen rectangle round the four corners. An overlay canvas ignores the camera.</summary>
    public static Rect GetScreenRect(this LayoutRect rect, Camera? projectionCamera = null)
    {
        var canvas =
            rect.Canvas ?? throw new InvalidOperationException($"'{rect.SceneObject.Path}' is on no canvas.");
        var camera = canvas.IsOverlay ? null : projectionCamera ?? canvas.ViewCamera;

        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        foreach (ref var corner in corners)
            corner = camera?.WorldToScreenPoint(corner) ?? corner;

        var bounds = Around(corners);
        return Rect.FromCorners(bounds.Min.XY, bounds.Max.XY);
    }

    /// <summary>The distance in pixels to the nearest point of the rectangle: 0 inside it and on its edge.</summary>
    public static float GetDistanceToPoint(this LayoutRect rect, Vector2 screenPos) =>
        Vector2.Distance(screenPos, screenPos.Clamp(rect.GetScreenRect()));

    /// <summary>The box round the other rectangle's corners, in this one's local space.</summary>
    public static Bounds GetRelativeBoundsOf(this LayoutRect relativeReference, LayoutRect? rectForBounds)
    {
        if (rectForBounds is null)
            return default;

        Span<Vector3> corners = stackalloc Vector3[4];
        rectForBounds.GetWorldCorners(corners);
        foreach (ref var corner in corners)
            corner = relativeReference.PointToLocal(corner);

        var (min, max) = Around(corners);
        return Bounds.FromCorners(min, max);
    }

    /// <summary>The box round this rectangle's corners, in the other's local space.</summary>
    public static Bounds GetBoundsRelativeTo(this LayoutRect rect, LayoutRect other) =>
        other.GetRelativeBoundsOf(rect);

    private static (Vector3 Min, Vector3 Max) Around(ReadOnlySpan<Vector3> points)
    {
        var (min, max) = (points[0], points[0]);
        foreach (var point in points)
            (min, max) = (Vector3.Min(min, point), Vector3.Max(max, point));
        return (min, max);
    }
}
