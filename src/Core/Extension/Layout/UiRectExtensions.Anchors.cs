using System.Diagnostics.CodeAnalysis;
using Engine.UI;

namespace Core.Extension;

// The box that a rectangle's anchors span, in the parent's, the world's and the canvas's coordinates.
public static partial class UiRectExtensions
{
    public static Vector2 GetAnchorCornerNormalizedPosition(this LayoutRect rect, RectCorner corner) =>
        GetAnchorCornerNormalizedPosition(rect.AnchorMax, rect.AnchorMin, corner);

    public static Vector2 GetAnchorCornerNormalizedPosition(
        Vector2 anchorMax,
        Vector2 anchorMin,
        RectCorner corner
    ) =>
        new(
            corner is RectCorner.TopRight or RectCorner.BottomRight ? anchorMax.X : anchorMin.X,
            corner is RectCorner.TopLeft or RectCorner.TopRight ? anchorMax.Y : anchorMin.Y
        );

    public static Vector2 NormalizedAnchorPositionToLocalPosition(
        this LayoutRect container,
        Vector2 anchorMax,
        Vector2 anchorMin,
        RectCorner corner
    ) =>
        container.LocalRect.NormalizedToPositionUnclamped(
            GetAnchorCornerNormalizedPosition(anchorMax, anchorMin, corner)
        );

    public static Vector2 GetAnchorLocalPosition(this LayoutRect rect, RectCorner corner) =>
        ParentOf(rect).NormalizedAnchorPositionToLocalPosition(rect.AnchorMax, rect.AnchorMin, corner);

    public static Vector3 GetAnchorWorldPosition(
        this LayoutRect container,
        Vector2 anchorMax,
        Vector2 anchorMin,
        RectCorner corner
    ) =>
        container.PointToWorld(
            container.NormalizedAnchorPositionToLocalPosition(anchorMax, anchorMin, corner).WithZ()
        );

    public static Vector3 GetAnchorWorldPosition(this LayoutRect rect, RectCorner corner) =>
        ParentOf(rect).GetAnchorWorldPosition(rect.AnchorMax, rect.AnchorMin, corner);

    public static Vector3 GetAnchorWorldPosition(
        this LayoutRect child,
        LayoutRect parent,
        RectCorner rectCorner
    ) =>
        Enum.IsDefined(rectCorner)
            ? parent.GetAnchorWorldPosition(child.AnchorMax, child.AnchorMin, rectCorner)
            : throw new ArgumentOutOfRangeException(nameof(rectCorner), rectCorner, null);

    /// <summary>The topmost of the unbroken chain of layout rectangles that starts at this one.</summary>
    [return: NotNullIfNotNull(nameof(rect))]
    public static LayoutRect? GetRootUiRect(this LayoutRect? rect) =>
        rect?.Parent is LayoutRect parent ? parent.GetRootUiRect() : rect;

    public static Vector2 GetAnchorCanvasPosition(
        this LayoutRect rect,
        RectCorner corner,
        LayoutRect? canvasRoot = null
    ) => (canvasRoot ?? rect.GetRootUiRect()).PointToLocal(rect.GetAnchorWorldPosition(corner)).XY;

    public static Vector2 GetAnchorCanvasPositionNormalized(this LayoutRect rect, RectCorner corner) =>
        rect.GetRootUiRect().LocalRect.PositionToNormalizedUnclamped(rect.GetAnchorCanvasPosition(corner));

    public static Vector2 GetAnchorsNormalizedSize(this LayoutRect rect) => rect.AnchorMax - rect.AnchorMin;

    public static Vector2 GetAnchorsLocalSize(this LayoutRect rect) =>
        rect.GetAnchorsNormalizedSize() * ParentOf(rect).Size;

    public static Vector2 GetAnchorsWorldSize(this LayoutRect rect) =>
        rect.DirectionToWorld(rect.GetAnchorsLocalSize().WithZ()).XY;

    public static Vector2 GetAnchorsCanvasSize(this LayoutRect rect, LayoutRect? canvas = null) =>
        (canvas ?? rect.GetRootUiRect()).DirectionToLocal(rect.GetAnchorsWorldSize().WithZ()).XY;

    public static Vector2 GetAnchorsCanvasNormalizedSize(this LayoutRect rect) =>
        rect.GetRootUiRect().LocalRect.VectorToNormalizedVector(rect.GetAnchorsCanvasSize());

    public static Vector2 GetAnchorSize(this LayoutRect child, LayoutRect parent) =>
        Vector2.Abs(child.GetAnchorsNormalizedSize() * parent.Size);

    /// <summary>The normalised point of <paramref name="to"/> that lies on the given normalised point of <paramref name="from"/>.</summary>
    public static Vector2 TransformAnchorCoordinate(Vector2 anchorCoordinate, LayoutRect from, LayoutRect to)
    {
        if (from == to)
            return anchorCoordinate;

        var world = from.PointToWorld(from.LocalRect.NormalizedToPositionUnclamped(anchorCoordinate).WithZ());
        return to.LocalRect.PositionToNormalizedUnclamped(to.PointToLocal(world).XY);
    }

    private static LayoutRect ParentOf(LayoutRect rect) =>
        rect.Parent as LayoutRect
        ?? throw new InvalidOperationException(
            $"The parent of '{rect.SceneObject.Path}' is no {nameof(LayoutRect)}."
        );
}
