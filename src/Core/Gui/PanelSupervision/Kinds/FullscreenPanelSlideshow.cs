/*
 * Steps through child panels, hiding the current one and showing its neighbour through
 * PanelSupervisor by object name. Before each switch it sets the panel's off-screen origin, so
 * that the old and new slides travel the same way. CurrentSlideIndex, IsStarted and the two end
 * flags together hold the place. While an end flag is set, the index still names the slide at that
 * end although it is hidden, so a step back shows it without changing the index.
 */
using System.Linq;
using Core.Extension;

namespace Core.Gui.PanelSupervision;

/// <summary>Steps through the full-screen panels that are its children. They are shown by name, so each needs its own.</summary>
public sealed class FullscreenPanelSlideshow : Component
{
    /// <summary>
    /// Going forwards, horizontal slides enter from the right and vertical ones from the top.
    /// </summary>
    [Stored]
    public Orientation orientation = Orientation.Horizontal;

    /// <summary>
    /// Clamped at start: 7 with three slides becomes 2.
    /// </summary>
    [Stored]
    public int startIndex;

    /// <summary>
    /// When false, nothing is shown until a step, a jump or a restart.
    /// </summary>
    [Stored]
    public bool startAutomatically;

    [Stored]
    public bool instantShowOnStart;

    /// <summary>Lets a step past either end leave nothing shown.</summary>
    [Stored]
    public bool addEmptyEndSlides;

    /// <summary>
    /// Takes precedence over addEmptyEndSlides when both are set.
    /// </summary>
    [Stored]
    public bool loopAround;

    [Stored]
    public bool overrideDuration;

    [Stored]
    public float duration = 0.3f;

    /// <summary>
    /// Takes away the slide's origin, leaving only its flip or fade.
    /// </summary>
    [Stored]
    public bool noMovement;

    /// <summary>
    /// Keeps a value while no slide is shown, so it does not by itself tell that one is.
    /// </summary>
    public int CurrentSlideIndex;

    public enum SlideAction
    {
        Show,
        Hide,
    }

    public enum Direction
    {
        Forwards,
        Backwards,
    }

    public enum Orientation
    {
        Vertical,
        Horizontal,
    }

    public List<FullscreenPanel> Slides { get; set; } = [];

    public bool IsStarted { get; private set; }

    public bool IsBeforeFirstSlide { get; set; }

    public bool IsPastLastSlide { get; set; }

    public bool OnFirstSlide => CurrentSlideIndex == 0;

    public bool OnLastSlide => CurrentSlideIndex == Slides.Count - 1;

    /// <summary>
    /// Once the end slide is hidden this is true again, so a further step the same way only calls
    /// back.
    /// </summary>
    public bool DontGoPastEnd =>
        !addEmptyEndSlides || GetCurrentSlide() is not { IsShownOrInShowTransision: true };

    /// <summary>
    /// Needs at least one slide, since Clamp throws when its upper bound is -1.
    /// </summary>
    private int StartIndex => Math.Clamp(startIndex, 0, Slides.Count - 1);

    public void EnableLoopAround() => (loopAround, addEmptyEndSlides) = (true, false);

    public void EnableEmptyEndSlides() => (loopAround, addEmptyEndSlides) = (false, true);

    public FullscreenPanel? GetCurrentSlide() => SlideAt(CurrentSlideIndex);

    public FullscreenPanel? GetNextSlide() => SlideAt(OnLastSlide && loopAround ? 0 : CurrentSlideIndex + 1);

    /// <summary>
    /// With looping on the first of three slides this is 3 - 1 = 2. Without looping it is -1, which
    /// gives null.
    /// </summary>
    public FullscreenPanel? GetPreviousSlide() =>
        SlideAt((OnFirstSlide && loopAround ? Slides.Count : CurrentSlideIndex) - 1);

    public void NextSlide() => NextSlide(null, false);

    public void NextSlide(Action? onComplete, bool skipAnimation)
    {
        if (Slides.Count == 0)
        {
            onComplete?.Invoke();
        }
        else if (!IsStarted)
        {
            // The first step only shows the start slide; there is nothing to hide yet.
            ShowSlide(StartIndex, Direction.Forwards, onComplete, skipAnimation);
            IsStarted = true;
        }
        else if (OnLastSlide && !IsBeforeFirstSlide)
        {
            // The before-first flag is ruled out above because a lone slide is both first and
            // last, and must come back before it can be stepped past.
            StepPastEnd(Direction.Forwards, onComplete, skipAnimation);
        }
        else
        {
            // When the flag is set, the current slide is hidden and is itself the next one to
            // show.
            if (!IsBeforeFirstSlide)
            {
                PlatformLog.Message("!BEFORE FIRST SLIDE");
                HideCurrent(Direction.Forwards, null, skipAnimation);
                CurrentSlideIndex++;
            }
            PlatformLog.Message("DOING IT!");
            ShowSlide(CurrentSlideIndex, Direction.Forwards, onComplete, skipAnimation);
            PlatformLog.Message($"SHOWING {GetCurrentSlide()?.ObjectName}");
        }
    }

    public void PreviousSlide() => PreviousSlide(null, false);

    public void PreviousSlide(Action? onComplete, bool skipAnimation)
    {
        // Before the start, a backward step has somewhere to go only when looping.
        if (Slides.Count == 0 || (!IsStarted && !loopAround))
        {
            onComplete?.Invoke();
        }
        else if (!IsStarted)
        {
            // One before the current index, wrapping round: from 0 of three slides, (0 + 3 - 1) %
            // 3 = 2.
            ShowSlide(
                (CurrentSlideIndex + Slides.Count - 1) % Slides.Count,
                Direction.Backwards,
                onComplete,
                skipAnimation
            );
            IsStarted = true;
        }
        else if (OnFirstSlide && !IsPastLastSlide)
        {
            StepPastEnd(Direction.Backwards, onComplete, skipAnimation);
        }
        else
        {
            // After the last slide has been stepped past, going back shows that same slide.
            if (!IsPastLastSlide)
            {
                HideCurrent(Direction.Backwards, null, skipAnimation);
                CurrentSlideIndex--;
            }
            ShowSlide(CurrentSlideIndex, Direction.Backwards, onComplete, skipAnimation);
        }
    }

    public void GoToSlide(int index) => GoToSlide(index, false, null);

    /// <summary>Asked for the current slide, it does nothing and does not call back.</summary>
    public void GoToSlide(int index, bool instant, Action? onComplete)
    {
        if (index == CurrentSlideIndex)
            return;
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, Slides.Count);

        // Started alone does not mean a slide is on show, as an empty end hides it. With none on
        // show there is nothing to hide, and the new slide enters forwards.
        var isOnSlide = IsStarted && !IsBeforeFirstSlide && !IsPastLastSlide;
        var direction = isOnSlide && index < CurrentSlideIndex ? Direction.Backwards : Direction.Forwards;
        if (isOnSlide)
            HideCurrent(direction, null, instant);
        ShowSlide(index, direction, onComplete, instant);
        IsStarted = true;
    }

    public void Restart() => Restart(false, null);

    public void Restart(bool instant, Action? onComplete)
    {
        if (Slides.Count == 0)
            return;
        // This hide skips its animation whatever the argument says, so the start slide enters from
        // hidden even when it is the current one.
        PanelSupervisor.HidePanel(Slides[CurrentSlideIndex].ObjectName, null, skipAnimation: true);
        ShowSlide(StartIndex, Direction.Forwards, onComplete, instant);
        // A slide is shown now, so the next step must hide it first.
        IsStarted = true;
    }

    public void Stop() => Stop(false, null);

    public void Stop(bool instant, Action? onComplete)
    {
        if (!IsStarted)
            return;
        HideCurrent(Direction.Forwards, onComplete, instant);
        // Set after the hide, which still reads the old index. The next forward step then begins
        // at the start slide.
        CurrentSlideIndex = StartIndex;
        IsStarted = false;
    }

    /// <summary>
    /// Only direct children with a FullscreenPanel count, and their order is the order of the
    /// slides.
    /// </summary>
    protected override void WhenCreated() =>
        Slides = [
            .. Transform.Children.Select(child => child.Get<FullscreenPanel>()).OfType<FullscreenPanel>(),
        ];

    protected override void WhenStarted()
    {
        if (Slides.Count == 0)
            return;
        // Set before the loop, because the origin call inside it acts on the current slide, which
        // is then the first one to show.
        CurrentSlideIndex = startIndex = StartIndex;
        var first = Slides[startIndex];
        foreach (var slide in Slides)
        {
            if (overrideDuration)
                slide.TransitionDuration = duration;
            var shouldShow = slide == first && startAutomatically;
            // A slide already in the wanted state is left alone.
            if (shouldShow == slide.IsShownOrInShowTransision)
                continue;

            SetCurrentSlideOffScreenOrigin(SlideAction.Show, Direction.Forwards);
            // Without a target a panel leaves by its origin, which is how HideCurrent steers it.
            first.OffScreenTarget = OffscreenPosition.None;
            if (shouldShow)
                PanelSupervisor.ShowPanel(slide.ObjectName, null, instantShowOnStart);
            else
                PanelSupervisor.HidePanel(slide.ObjectName, null, skipAnimation: true);
        }
        // If the first slide is already shown, the next step moves on from it; otherwise that step
        // shows it.
        IsStarted = startAutomatically;
    }

    private static OffscreenPosition OriginFromOrientationAndDirection(
        Orientation orientation,
        Direction direction
    )
    {
        var forwards = orientation switch
        {
            Orientation.Horizontal => OffscreenPosition.Right,
            Orientation.Vertical => OffscreenPosition.Top,
            _ => throw new ArgumentOutOfRangeException(nameof(orientation), orientation, null),
        };
        return direction switch
        {
            Direction.Forwards => forwards,
            Direction.Backwards => forwards.Opposite(),
            _ => throw new ArgumentOutOfRangeException(nameof(direction), direction, null),
        };
    }

    private OffscreenPosition OriginFromSlideActionAndDirection(SlideAction action, Direction direction)
    {
        var origin = noMovement
            ? OffscreenPosition.None
            : OriginFromOrientationAndDirection(orientation, direction);
        // Going forwards horizontally, the new slide enters from the right and the old one leaves
        // to the left.
        return action == SlideAction.Show ? origin : origin.Opposite();
    }

    private void SetCurrentSlideOffScreenOrigin(SlideAction action, Direction direction)
    {
        if (PanelSupervisor.GetPanel(Slides[CurrentSlideIndex].ObjectName) is FullscreenPanel slide)
            slide.OffScreenOrigin = OriginFromSlideActionAndDirection(action, direction);
    }

    private FullscreenPanel? SlideAt(int index) => index >= 0 && index < Slides.Count ? Slides[index] : null;

    private void StepPastEnd(Direction direction, Action? onComplete, bool instant)
    {
        var isForwards = direction == Direction.Forwards;
        if (loopAround)
        {
            HideCurrent(direction, null, instant);
            ShowSlide(isForwards ? 0 : Slides.Count - 1, direction, onComplete, instant);
        }
        else if (DontGoPastEnd)
        {
            onComplete?.Invoke();
        }
        else
        {
            (IsPastLastSlide, IsBeforeFirstSlide) = (isForwards, !isForwards);
            // The index stays on the hidden end slide for the step that returns to it.
            HideCurrent(direction, onComplete, instant);
        }
    }

    private void ShowSlide(int index, Direction direction, Action? onComplete, bool instant)
    {
        // The index comes first, since the origin call reads it. Clearing both flags here ends an
        // empty end however the slide was reached.
        CurrentSlideIndex = index;
        IsBeforeFirstSlide = IsPastLastSlide = false;
        SetCurrentSlideOffScreenOrigin(SlideAction.Show, direction);
        PanelSupervisor.ShowPanel(Slides[index].ObjectName, onComplete, instant);
    }

    /// <summary>
    /// Must run before the index changes, because both lines act on the current slide.
    /// </summary>
    private void HideCurrent(Direction direction, Action? onComplete, bool instant)
    {
        SetCurrentSlideOffScreenOrigin(SlideAction.Hide, direction);
        PanelSupervisor.HidePanel(Slides[CurrentSlideIndex].ObjectName, onComplete, instant);
    }
}
