using System.Collections;
using System.Linq;
using Core.Extension;
using Engine.Routines;
using Engine.UI;
using Engine.UI.Controls.Scrolling;
using Engine.UI.Events;

namespace Core.Gui.Components;

/// <summary>Scrolls the view on its object to an element, or to whatever in it has the selection.</summary>
public sealed class ScrollViewSnapper : Component
{
    private const float c_maxDurationFactor = 4;
    private const float SmallestShift = 0.01f;
    private const float ShortestAnimation = 0.05f;

    [Stored]
    public bool trackSelectedItem;

    [Stored]
    public bool centeredTracking;

    [Stored]
    public float animationDuration = 0.1f;

    private readonly Routine?[] axisTweenRoutines = new Routine?[2];
    private int previouslySelectedInstanceId;

    public bool TrackSelectedItem
    {
        get => trackSelectedItem;
        set => trackSelectedItem = value;
    }

    public bool CenteredTracking
    {
        get => centeredTracking;
        set => centeredTracking = value;
    }

    public float AnimationDuration
    {
        get => animationDuration;
        set => animationDuration = value;
    }

    private ScrollView? View => field ??= Get<ScrollView>();

    public static float EaseOutCubic(float t, float initValue, float deltaValue, float duration) =>
        initValue + deltaValue * (MathF.Pow(t / duration - 1, 3) + 1);

    public void RevealElement(LayoutRect element) => View?.RevealElement(element, SmallestShift);

    public void RevealElementCentered(LayoutRect element) => View?.RevealElementCentered(element);

    public void ScrollToElement(LayoutRect element) => ScrollToElement(element, center: false);

    public void ScrollToElementCentered(LayoutRect element) => ScrollToElement(element, center: true);

    public void ScrollToElement(LayoutRect element, bool center)
    {
        if (View is not { } view)
            return;
        for (var axis = 0; axis < axisTweenRoutines.Length; axis++)
        {
            axisTweenRoutines[axis]?.Stop();
            if (!(axis == 0 ? view.ScrollsHorizontally : view.ScrollsVertically))
                continue;
            var shift = center
                ? view.GetContentRectLocalAxisDeltaToShowItemCentered(element, axis)
                : view.GetContentRectLocalAxisDeltaToShowItem(element, axis);
            if (MathF.Abs(shift) < SmallestShift)
                continue;

            var range = view.Content.GetBoundsRelativeTo(view.Viewport).Size[axis] - view.Viewport.Size[axis];
            var duration =
                MathF.Max(0, animationDuration)
                * Scalar.Lerp(1, c_maxDurationFactor, MathF.Abs(shift / range));
            axisTweenRoutines[axis] = StartRoutine(Glide(view, element, shift, duration, axis));
        }
    }

    protected override void WhenCreated()
    {
        if (View is null)
            PlatformLog.Warning($"Missing {nameof(ScrollView)}", this);
    }

    protected override void EachFrame()
    {
        if (!trackSelectedItem || View is not { } view)
            return;
        if (
            EventSystem.Current?.Selected?.Transform is not LayoutRect selected
            || !selected.IsWithin(view.Content)
        )
        {
            previouslySelectedInstanceId = 0;
            return;
        }
        if (selected.InstanceId == previouslySelectedInstanceId)
            return;

        previouslySelectedInstanceId = selected.InstanceId;
        if (animationDuration >= ShortestAnimation)
            ScrollToElement(selected, centeredTracking);
        else if (centeredTracking)
            RevealElementCentered(selected);
        else
            RevealElement(selected);
    }

    private static IEnumerator Glide(
        ScrollView view,
        LayoutRect element,
        float shift,
        float duration,
        int axis
    )
    {
        var start = view.Content.LocalPosition[axis];
        for (var elapsed = 0f; elapsed < duration && element.IsAlive(); elapsed += Clock.Delta)
        {
            view.Content.LocalPosition = view.Content.LocalPosition.WithElement(
                axis,
                EaseOutCubic(elapsed, start, shift, duration)
            );
            view.Velocity = Vector2.Zero;
            yield return Wait.NextFrame;
        }
    }
}
