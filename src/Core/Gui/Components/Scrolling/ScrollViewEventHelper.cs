using System.Collections;
using Core.Events;
using Core.PropertyBindingSystem;
using Engine.Routines;
using Engine.UI.Controls.Scrolling;

namespace Core.Gui.Components;

/// <summary>Publishes the position of the scroll view on its object, and which edges it is at.</summary>
public sealed class ScrollViewEventHelper : ObservableBehaviour
{
    private const float FitsTolerance = 0.01f;

    [Stored]
    public Vector2 normalizedTolerance = new(0.05f);

    [Stored]
    public ScrollViewEdgeEvents topEdge = new();

    [Stored]
    public ScrollViewEdgeEvents bottomEdge = new();

    [Stored]
    public ScrollViewEdgeEvents leftEdge = new();

    [Stored]
    public ScrollViewEdgeEvents rightEdge = new();

    /// <summary>Reports the edges anew whenever scrolling along an axis is switched on or off.</summary>
    [Stored]
    public bool useScrollbarDetection;

    private readonly FloatObservable normalizedVerticalPosition = new();
    private readonly FloatObservable normalizedHorizontalPosition = new();
    private bool? hadVerticalScrollbar;
    private bool? hadHorizontalScrollbar;

    [ObservableProperty]
    public float NormalizedVerticalPosition
    {
        get => normalizedVerticalPosition;
        private set => normalizedVerticalPosition.Set(this, value, nameof(NormalizedVerticalPosition));
    }

    [ObservableProperty]
    public float NormalizedHorizontalPosition
    {
        get => normalizedHorizontalPosition;
        private set => normalizedHorizontalPosition.Set(this, value, nameof(NormalizedHorizontalPosition));
    }

    public IScrollViewEdgeEvents TopEdge => topEdge;

    public IScrollViewEdgeEvents BottomEdge => bottomEdge;

    public IScrollViewEdgeEvents LeftEdge => leftEdge;

    public IScrollViewEdgeEvents RightEdge => rightEdge;

    private ScrollView? View => field ??= Get<ScrollView>();

    private Vector2 Tolerance => Vector2.Abs(normalizedTolerance);

    private bool IsVerbose => DebugFilter.Allow(DebugLevel.Verbose);

    protected override void WhenCreated()
    {
        if (View is null)
            PlatformLog.Warning($"Required component missing {nameof(ScrollView)}", this);
    }

    protected override void WhenEnabled()
    {
        if (View is not { } view)
            return;
        view.ValueChanged.AddListener(OnScrollChanged);
        StartRoutine(ReportAfterLayout(view));
    }

    protected override void WhenDisabled() => View?.ValueChanged.RemoveListener(OnScrollChanged);

    protected override void EachFrame()
    {
        if (!useScrollbarDetection || View is not { } view)
            return;
        if (hadVerticalScrollbar != view.ScrollsVertically)
            ReviseVerticalEdges(view);
        if (hadHorizontalScrollbar != view.ScrollsHorizontally)
            ReviseHorizontalEdges(view);
    }

    private IEnumerator ReportAfterLayout(ScrollView view)
    {
        yield return Wait.NextFrame;
        OnScrollChanged(view.NormalisedPosition);
    }

    private void OnScrollChanged(Vector2 position)
    {
        if (IsVerbose)
            PlatformLog.Message($"OnScrollChanged:{position}", this);
        NormalizedVerticalPosition = position.Y;
        NormalizedHorizontalPosition = position.X;
        topEdge.UpdateState(position.Y >= 1 - Tolerance.Y);
        bottomEdge.UpdateState(position.Y <= Tolerance.Y);
        leftEdge.UpdateState(position.X <= Tolerance.X);
        rightEdge.UpdateState(position.X >= 1 - Tolerance.X);
    }

    private void ReviseVerticalEdges(ScrollView view)
    {
        var (scrolls, position, size) = (
            view.ScrollsVertically,
            view.VerticalPosition,
            view.VerticalScrollbar?.Size
        );
        hadVerticalScrollbar = scrolls;
        var (top, bottom) = (!scrolls || position >= 1 - Tolerance.Y, !scrolls || position <= Tolerance.Y);
        topEdge.UpdateState(top, force: true);
        bottomEdge.UpdateState(bottom, force: true);
        if (IsVerbose)
            PlatformLog.Message(
                scrolls
                    ? $"Vertical Scrollbar Added => Size: {size} Position: {position} Is at edges? -> Top: {top} | Bottom: {bottom}"
                    : $"Vertical Scrollbar Removed:{size}",
                this
            );
    }

    private void ReviseHorizontalEdges(ScrollView view)
    {
        hadHorizontalScrollbar = view.ScrollsHorizontally;
        var fits = !view.ScrollsHorizontally || view.HorizontalScrollbar?.Size > 1 - FitsTolerance;
        leftEdge.UpdateState(fits, force: true);
        rightEdge.UpdateState(fits, force: true);
    }

    /// <summary>The events of one edge, which starts as away from it.</summary>
    public sealed class ScrollViewEdgeEvents : IScrollViewEdgeEvents
    {
        [Stored]
        public InterfacedEngineEvent onScrolledToEdge = new();

        [Stored]
        public InterfacedEngineEvent onScrolledFromEdge = new();

        [Stored]
        public InterfacedEngineEvent<bool> onScrolledToEdgeChanged = new();

        private bool currentState;

        public IEngineEvent OnScrolledToEdge => onScrolledToEdge;

        public IEngineEvent OnScrolledFromEdge => onScrolledFromEdge;

        public IEngineEvent<bool> OnScrolledToEdgeChanged => onScrolledToEdgeChanged;

        public void UpdateState(bool newState, bool force = false)
        {
            if (newState == currentState && !force)
                return;
            currentState = newState;
            onScrolledToEdgeChanged.Invoke(newState);
            (newState ? onScrolledToEdge : onScrolledFromEdge).Invoke();
        }
    }
}
