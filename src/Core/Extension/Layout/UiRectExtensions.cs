using Engine.UI;
using Engine.UI.Layouts;
using Engine.UI.Layouts.Groups;

namespace Core.Extension;

/// <summary>Reads and sets the size, edges, placement, pivot and anchors of layout rectangles.</summary>
public static partial class UiRectExtensions
{
    public static Vector2 GetSize(this LayoutRect rect) => rect.Size;

    public static float GetWidth(this LayoutRect rect) => rect.Size.X;

    public static float GetHeight(this LayoutRect rect) => rect.Size.Y;

    /// <summary>The size, or for a rectangle that has not been laid out yet, the size it would prefer.</summary>
    public static Vector2 GetActualSize(this LayoutRect rect)
    {
        var size = rect.Size;
        if (IsEmpty(size) && rect.Get<LayoutElement>() is { } element)
            size = Preferred(element.Measure);
        if (IsEmpty(size) && rect.Get<LayoutGroup>() is { } group)
            size = Preferred(group.Measure);
        return IsEmpty(size) ? Preferred(axis => Layout.Measure(rect, axis)) : size;

        static bool IsEmpty(Vector2 size) => Vector2.LessThanAll(Vector2.Abs(size), new(1e-5f));

        // A source with no opinion answers with a negative size.
        static Vector2 Preferred(Func<Axis, LayoutSize> measure) =>
            Vector2.Max(
                new(measure(Axis.Horizontal).Preferred, measure(Axis.Vertical).Preferred),
                Vector2.Zero
            );
    }

    /// <summary>Grows or shrinks the rectangle about its pivot.</summary>
    public static void SetSize(this LayoutRect rect, Vector2 newSize) => rect.Size = newSize;

    public static void SetSize(this LayoutRect rect, float size) => rect.SetSize(new Vector2(size));

    public static void SetSize(this LayoutRect rect, float width, float height) =>
        rect.SetSize(new Vector2(width, height));

    public static void SetWidth(this LayoutRect rect, float newSize) =>
        rect.SetSize(rect.Size with { X = newSize });

    public static void SetHeight(this LayoutRect rect, float newSize) =>
        rect.SetSize(rect.Size with { Y = newSize });

    public static void SetLeft(this LayoutRect rect, float newLeft) =>
        rect.LowerLeftOffset = rect.LowerLeftOffset with { X = newLeft };

    public static void SetRight(this LayoutRect rect, float newRight) =>
        rect.UpperRightOffset = rect.UpperRightOffset with { X = -newRight };

    public static void SetTop(this LayoutRect rect, float newTop) =>
        rect.UpperRightOffset = rect.UpperRightOffset with { Y = -newTop };

    public static void SetBottom(this LayoutRect rect, float newBottom) =>
        rect.LowerLeftOffset = rect.LowerLeftOffset with { Y = newBottom };

    public static void FillParent(this LayoutRect rect)
    {
        rect.AnchoredPosition = Vector2.Zero;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = Vector2.Zero;
    }

    /// <summary>Keeps the apparent size while the scale goes back to 1.</summary>
    public static void ConvertScalingToSize(this LayoutRect rect)
    {
        var scaled = rect.Size * rect.LocalScale.XY;
        rect.LocalScale = Vector3.One;
        rect.SetSize(scaled);
    }

    public static void SetDefaultScale(this LayoutRect? rect)
    {
        if (rect.IsAlive())
            rect.LocalScale = Vector3.One;
    }

    public static void SetPositionOfPivot(this LayoutRect rect, Vector2 newPos) =>
        rect.LocalPosition = newPos.WithZ(rect.LocalPosition.Z);

    public static void SetLeftBottomPosition(this LayoutRect rect, Vector2 newPos) =>
        PlaceCorner(rect, RectCorner.BottomLeft, newPos);

    public static void SetLeftTopPosition(this LayoutRect rect, Vector2 newPos) =>
        PlaceCorner(rect, RectCorner.TopLeft, newPos);

    public static void SetRightBottomPosition(this LayoutRect rect, Vector2 newPos) =>
        PlaceCorner(rect, RectCorner.BottomRight, newPos);

    public static void SetRightTopPosition(this LayoutRect rect, Vector2 newPos) =>
        PlaceCorner(rect, RectCorner.TopRight, newPos);

    /// <summary>The rectangle moves with its new pivot and anchors.</summary>
    public static void SetPivotAndAnchors(this LayoutRect rect, Vector2 aVec)
    {
        rect.Pivot = aVec;
        rect.AnchorMin = aVec;
        rect.AnchorMax = aVec;
    }

    /// <summary>The rectangle moves with its new pivot.</summary>
    public static void SetPivot(this LayoutRect rect, RectCorner corner) =>
        rect.Pivot = Enum.IsDefined(corner)
            ? UnitCorner(corner)
            : throw new ArgumentOutOfRangeException(nameof(corner));

    public static void SetPivotWithoutMoving(this LayoutRect rect, Vector2 pivot)
    {
        if (pivot.IsNear(rect.Pivot))
            return;

        UiRectEditorInternal.SetPivotSmart(rect, pivot.X, 0);
        UiRectEditorInternal.SetPivotSmart(rect, pivot.Y, 1);
    }

    /// <summary>The maximum anchor is raised to the minimum where it would lie below it.</summary>
    public static void SetAnchorsWithoutMoving(
        this LayoutRect rect,
        Vector2 min,
        Vector2 max,
        bool unclamped = false
    )
    {
        if (!min.IsNear(rect.AnchorMin))
            SetAnchor(min, isMax: false);
        if (!max.IsNear(rect.AnchorMax))
            SetAnchor(max, isMax: true);

        void SetAnchor(Vector2 anchor, bool isMax)
        {
            for (var axis = 0; axis < 2; axis++)
                UiRectEditorInternal.SetAnchorSmart(
                    rect,
                    anchor[axis],
                    axis,
                    isMax,
                    enforceMinNoLargerThanMax: isMax,
                    unclamped
                );
        }
    }

    /// <summary>Moves the anchors onto the corners, so that the rectangle stretches with its parent from now on.</summary>
    public static void MatchAnchorsToSize(this LayoutRect rect)
    {
        if (rect.Parent is not LayoutRect parent)
        {
            PlatformLog.Error(
                $"Transform {rect.ObjectName} has no parent or it's parent is not a {nameof(LayoutRect)}",
                rect
            );
            return;
        }

        var min = rect.AnchorMin + parent.LocalRect.VectorToNormalizedVector(rect.LowerLeftOffset);
        var max = rect.AnchorMax + parent.LocalRect.VectorToNormalizedVector(rect.UpperRightOffset);
        rect.AnchorMin = min;
        rect.AnchorMax = max;
        rect.LowerLeftOffset = Vector2.Zero;
        rect.UpperRightOffset = Vector2.Zero;
        rect.Pivot = Vector2.Half;
    }

    private static Vector2 UnitCorner(RectCorner corner) =>
        GetAnchorCornerNormalizedPosition(Vector2.One, Vector2.Zero, corner);

    private static void PlaceCorner(LayoutRect rect, RectCorner corner, Vector2 position) =>
        rect.SetPositionOfPivot(position + (rect.Pivot - UnitCorner(corner)) * rect.Size);

    /// <summary>Changes one component of the pivot or of an anchor while the rectangle keeps its place. Axis 0 is x, 1 is y.</summary>
    public static class UiRectEditorInternal
    {
        public static void SetPivotSmart(LayoutRect rect, float value, int axis)
        {
            var before = GetRectReferenceCorner(rect);
            rect.Pivot = rect.Pivot.WithElement(axis, value);
            rect.AnchoredPosition -= (GetRectReferenceCorner(rect) - before).XY;
        }

        /// <summary>Under a parent that is no layout rectangle, the rectangle follows its anchors instead.</summary>
        public static void SetAnchorSmart(
            LayoutRect rect,
            float value,
            int axis,
            bool isMax,
            bool enforceMinNoLargerThanMax,
            bool unclamped
        )
        {
            if (!unclamped)
                value = Scalar.Clamp01(value);
            if (enforceMinNoLargerThanMax)
                value = isMax
                    ? MathF.Max(value, rect.AnchorMin[axis])
                    : MathF.Min(value, rect.AnchorMax[axis]);

            var old = isMax ? rect.AnchorMax : rect.AnchorMin;
            var anchor = old.WithElement(axis, value);
            if (isMax)
                rect.AnchorMax = anchor;
            else
                rect.AnchorMin = anchor;

            if (rect.Parent is not LayoutRect parent)
                return;

            var shift = (anchor - old) * parent.Size;
            rect.AnchoredPosition -= shift * (isMax ? rect.Pivot : Vector2.One - rect.Pivot);
            rect.SizeDelta += isMax ? -shift : shift;
        }

        /// <summary>The lower-left corner in the parent's space, leaving scale and rotation aside.</summary>
        public static Vector3 GetRectReferenceCorner(LayoutRect rect) =>
            rect.LocalRect.Min.WithZ() + rect.LocalPosition;
    }
}
