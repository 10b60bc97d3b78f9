using Engine.UI.Layouts.Fitters;
using Engine.UI.Layouts.Groups;

namespace Engine.UI.Layouts;

/// <summary>
/// Measures and arranges rectangles: all widths first, then all heights, and only where something changed.
/// </summary>
public static class Layout
{
    // One change can call for another, as when a fitted child makes its group grow.
    private const int MostRounds = 16;

    private static readonly Queue<LayoutRect> Roots = [];
    private static bool isFlushing;

    static Layout() => ProcessState.OnReset(Roots.Clear);

    /// <summary>Has the rectangle, and the groups that depend on it, measured and arranged again.</summary>
    public static void MarkDirty(LayoutRect rect)
    {
        Invalidate(rect, Axis.Horizontal);
        Invalidate(rect, Axis.Vertical);
    }

    /// <summary>Does now what is due before the next drawing, for a caller that needs the sizes.</summary>
    public static void Flush()
    {
        if (isFlushing)
            return;

        isFlushing = true;
        for (int round = 0; round < MostRounds && Roots.Count > 0; round++)
        for (int left = Roots.Count; left > 0; left--)
        {
            var root = Roots.Dequeue();
            root.LayoutState.IsQueued = false;
            Process(root, Axis.Horizontal);
            Process(root, Axis.Vertical);
        }
        isFlushing = false;
    }

    /// <summary>The room that a rectangle's components ask for. No figure is negative.</summary>
    public static LayoutSize Measure(LayoutRect rect, Axis axis)
    {
        if (rect.LayoutState[axis].Measured is { } known)
            return known;

        var (minimum, preferred, flexible) = (new Claim(), new Claim(), new Claim());
        var components = rect.SceneObject.ComponentList;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not ({ IsEnabled: true, IsEnding: false } and ILayoutSource source))
                continue;

            var size = source.Measure(axis);
            minimum.Offer(size.Minimum, source.LayoutPriority);
            preferred.Offer(size.Preferred, source.LayoutPriority);
            flexible.Offer(size.Flexible, source.LayoutPriority);
        }

        // A stated preferred size also holds against the minimum of mere content.
        float least =
            preferred.Priority > minimum.Priority ? MathF.Min(minimum.Value, preferred.Value) : minimum.Value;
        var measured = new LayoutSize(least, MathF.Max(least, preferred.Value), flexible.Value);

        // An inactive object gets no hooks, so nothing would tell when its answer went stale.
        if (rect.SceneObject.IsActiveInHierarchy)
            rect.LayoutState[axis].Measured = measured;
        return measured;
    }

    internal static void NoteResized(LayoutRect rect, Axis axis)
    {
        if (GroupAbove(rect)?.DependsOnChildSize(axis) == true)
        {
            Invalidate(rect, axis);
        }
        else
        {
            rect.LayoutState[axis].Measured = null;
            Schedule(rect, axis);
        }

        // Text and grids need another height at another width.
        if (axis == Axis.Horizontal)
            Invalidate(rect, Axis.Vertical);
    }

    private static LayoutGroup? GroupAbove(LayoutRect rect) =>
        rect.Parent is LayoutRect parent && parent.Get<LayoutGroup>() is { IsEnabled: true } group
            ? group
            : null;

    private static void Invalidate(LayoutRect rect, Axis axis)
    {
        for (var step = rect; step is not null; step = GroupAbove(step)?.Rect)
        {
            step.LayoutState[axis].Measured = null;
            Schedule(step, axis);
        }
    }

    private static void Schedule(LayoutRect rect, Axis axis)
    {
        if (rect.Holder is not { IsActiveInHierarchy: true })
            return;

        rect.LayoutState[axis].NeedsArranging = true;
        rect.LayoutState[axis].HasWork = true;
        while (rect.Parent is LayoutRect parent)
        {
            rect = parent;
            rect.LayoutState[axis].HasWork = true;
        }

        if (!rect.LayoutState.IsQueued)
            Roots.Enqueue(rect);
        rect.LayoutState.IsQueued = true;
    }

    private static void Process(LayoutRect rect, Axis axis)
    {
        ref var state = ref rect.LayoutState[axis];
        if (!state.HasWork || !rect.SceneObject.IsActiveInHierarchy)
            return;

        state.HasWork = false;
        if (state.NeedsArranging)
            PlatformLog.Guard((rect, axis), static work => Arrange(work.rect, work.axis), rect);

        for (int i = 0; i < rect.ChildList.Count; i++)
        {
            if (rect.ChildList[i] is LayoutRect child)
                Process(child, axis);
        }
    }

    private static void Arrange(LayoutRect rect, Axis axis)
    {
        rect.LayoutState[axis].NeedsArranging = false;
        var components = rect.SceneObject.ComponentList;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is { IsLive: true } and ILayoutFitter fitter)
                fitter.Fit(axis);
        }

        if (rect.Get<LayoutGroup>() is { IsLive: true } group)
        {
            // A group can count on its input pass, even when nothing above asked for its size.
            Measure(rect, axis);
            group.Arrange(axis);
        }
    }

    private struct Claim()
    {
        public float Value;
        public int Priority = int.MinValue;

        public void Offer(float value, int priority)
        {
            if (value >= 0 && (priority > Priority || (priority == Priority && value > Value)))
                (Value, Priority) = (value, priority);
        }
    }
}
