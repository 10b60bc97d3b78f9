using Engine.UI;
using Engine.UI.Controls.Scrolling;

namespace Core.Extension;

/// <summary>Scrolls an item into view. Shifts are in the viewport's local space; axis 0 is x, 1 is y.</summary>
public static class ScrollViewExtensions
{
    private const float MinimumCentringDelta = 0.01f;

    /// <summary>Moves the content just far enough to show the child, ignoring shifts up to <paramref name="minimumDelta"/>.</summary>
    public static void RevealElement(
        this ScrollView scrollView,
        LayoutRect contentChild,
        float minimumDelta = 0
    ) => Reveal(scrollView, contentChild, minimumDelta, GetContentRectLocalAxisDeltaToShowItem);

    /// <summary>Moves the child as near to the middle as the content's ends allow.</summary>
    public static void RevealElementCentered(this ScrollView scrollView, LayoutRect contentChild) =>
        Reveal(
            scrollView,
            contentChild,
            MinimumCentringDelta,
            GetContentRectLocalAxisDeltaToShowItemCentered
        );

    public static float GetContentRectLocalAxisDeltaToShowItem(
        this ScrollView scrollView,
        LayoutRect item,
        int axis
    )
    {
        var view = ViewBounds(scrollView);
        var bounds = item.GetBoundsRelativeTo(scrollView.Viewport);
        var high = view.Max[axis] - bounds.Max[axis];
        var low = view.Min[axis] - bounds.Min[axis];
        if (high >= 0 && low <= 0)
            return 0;
        if (bounds.Size[axis] <= view.Size[axis])
            return high < 0 ? high : low;

        var smaller = MathF.Abs(low) < MathF.Abs(high) ? low : high;
        PlatformLog.Warning($"Item is larger than view, smaller delta selected: {smaller}", scrollView);
        return smaller;
    }

    public static float GetContentRectLocalAxisDeltaToShowItemCentered(
        this ScrollView scrollView,
        LayoutRect item,
        int axis
    )
    {
        var view = ViewBounds(scrollView);
        var toCenter = view.Center - item.GetBoundsRelativeTo(scrollView.Viewport).Center;
        var delta = Vector2.Zero.WithElement(axis, toCenter[axis]);
        return (
            delta
            + scrollView.CalculateOffset(
                view,
                scrollView.Content.GetBoundsRelativeTo(scrollView.Viewport),
                delta
            )
        )[axis];
    }

    /// <summary>The correction that keeps the moved content covering the view. Content that is too small ends at the top left.</summary>
    public static Vector2 CalculateOffset(
        this ScrollView scrollView,
        Bounds viewBounds,
        Bounds contentBounds,
        Vector2 delta
    )
    {
        var offset = Vector2.Zero;
        if (scrollView.Movement == ScrollMovement.Unrestricted)
            return offset;

        var toMin = viewBounds.Min.XY - (contentBounds.Min.XY + delta);
        var toMax = viewBounds.Max.XY - (contentBounds.Max.XY + delta);
        if (scrollView.ScrollsHorizontally)
            offset.X = MathF.Min(toMin.X, MathF.Max(toMax.X, 0));
        if (scrollView.ScrollsVertically)
            offset.Y = MathF.Max(toMax.Y, MathF.Min(toMin.Y, 0));
        return offset;
    }

    private static Bounds ViewBounds(ScrollView scrollView)
    {
        var view = scrollView.Viewport.LocalRect;
        return new(view.Center.WithZ(), view.Size.WithZ());
    }

    private static void Reveal(
        ScrollView scrollView,
        LayoutRect contentChild,
        float threshold,
        Func<ScrollView, LayoutRect, int, float> deltaOn
    )
    {
        if (!contentChild.IsWithin(scrollView.Content))
        {
            PlatformLog.Warning(
                $"{contentChild.ObjectName} is not child of {nameof(ScrollView)}.content",
                scrollView
            );
            return;
        }

        var shift = new Vector3(
            scrollView.ScrollsHorizontally ? ShiftOn(0) : 0,
            scrollView.ScrollsVertically ? ShiftOn(1) : 0,
            0
        );
        scrollView.StopMovement();
        scrollView.Content.LocalPosition += shift;

        float ShiftOn(int axis)
        {
            var delta = deltaOn(scrollView, contentChild, axis);
            return MathF.Abs(delta) > threshold ? delta : 0;
        }
    }
}
