/*
 * Lets one panel rest at any of several positions and tracks by index where it stands and where it
 * is heading. The public Show, Hide and Move overloads, immediate or delayed, funnel into
 * ShowImpl, HideImpl and MoveImpl, while the ShowInternal and HideInternal overrides supply a
 * remembered index and the default edges for requests that name none. NextPosition and
 * PreviousPosition turn the latest index into a Move or a Hide. Between animations, EachLateFrame
 * keeps the panel on a position target that changes. OnInitialize has to run first, because it
 * sets the hidden state and the index for a show on start.
 */
using System.Linq;
using Core.Animation;
using Core.Gui.Animation;
using Engine.UI;
using Engine.UI.Canvases;

namespace Core.Gui.PanelSupervision;

/// <summary>Flies in from beyond a screen edge to one of several positions, moves between them and flies out again.</summary>
public partial class MultiStatePanel : SupervisedPanelBase
{
    /// <summary>The index that stands for hidden.</summary>
    public const int NoPosition = -1;

    [Stored]
    public bool useMaterialEasing = true;

    [Stored]
    public Easing showEasing = Easing.OutQuad;

    [Stored]
    public Easing hideEasing = Easing.InQuad;

    [Stored]
    public Easing moveEasing = Easing.InOutQuad;

    [Stored]
    public MaterialEasing showMaterialEasing = MaterialEasing.Deceleration;

    [Stored]
    public MaterialEasing hideMaterialEasing = MaterialEasing.Sharp;

    [Stored]
    public MaterialEasing moveMaterialEasing = MaterialEasing.Standard;

    [Stored]
    public List<PanelPosition> positions = [];

    [Stored]
    public ScreenEdge defaultShowEdge;

    [Stored]
    public ScreenEdge defaultHideEdge;

    /// <summary>Shows and hides by the fade alone.</summary>
    [Stored]
    public bool disableMoveOnShowAndHide;

    [Stored]
    public int startShowIndex;

    [Stored]
    public bool arcingMoves;

    /// <summary>
    /// Scratch for the look of a followed target, reused so that a sync in a late frame allocates
    /// no new one. The next read overwrites it, so a look taken from it must not be kept.
    /// </summary>
    private readonly UiRectData followed = new();
    /// <summary>
    /// The index that ShowInternal shows, since its callers name no position.
    /// </summary>
    private int hiddenFromIndex;

    /// <summary>Raised with the index that the panel leaves and the one it heads for.</summary>
    public event Action<int, int>? MoveStart;

    public event Action<int, int>? MoveComplete;

    public bool UseMaterialEasing
    {
        get => useMaterialEasing;
        set => useMaterialEasing = value;
    }

    public Easing ShowEasing
    {
        get => showEasing;
        set => showEasing = value;
    }

    public Easing HideEasing
    {
        get => hideEasing;
        set => hideEasing = value;
    }

    public Easing MoveEasing
    {
        get => moveEasing;
        set => moveEasing = value;
    }

    public MaterialEasing ShowMaterialEasing
    {
        get => showMaterialEasing;
        set => showMaterialEasing = value;
    }

    public MaterialEasing HideMaterialEasing
    {
        get => hideMaterialEasing;
        set => hideMaterialEasing = value;
    }

    public MaterialEasing MoveMaterialEasing
    {
        get => moveMaterialEasing;
        set => moveMaterialEasing = value;
    }

    public List<PanelPosition> Positions
    {
        get => positions;
        set => positions = value;
    }

    public ScreenEdge DefaultShowEdge
    {
        get => defaultShowEdge;
        set => defaultShowEdge = value;
    }

    public ScreenEdge DefaultHideEdge
    {
        get => defaultHideEdge;
        set => defaultHideEdge = value;
    }

    public bool DisableMoveOnShowAndHide
    {
        get => disableMoveOnShowAndHide;
        set => disableMoveOnShowAndHide = value;
    }

    public bool IsAnimating { get; private set; }

    /// <summary>
    /// Starts as NoPosition, and EachLateFrame lowers it when the list of positions shrinks below
    /// it.
    /// </summary>
    public int CurrentPosition { get; private set; } = NoPosition;

    /// <summary>
    /// Has meaning only while IsAnimating is true: it starts at 0, which is also a valid index, so
    /// test IsAnimating first, as LatestPosition does.
    /// </summary>
    public int MovingToPosition { get; private set; }

    /// <summary>
    /// Looked up on the first read and then kept, so a later change of canvas goes unnoticed. A
    /// failed lookup throws and stores nothing, so the next read tries again.
    /// </summary>
    public Canvas Canvas =>
        field ??=
            UiRect.Canvas
            ?? throw new InvalidOperationException($"'{SceneObject.Path}' is not below a canvas.");

    /// <summary>
    /// Counts a position as reached once the panel is heading for it, so that quick repeated steps
    /// add up: with a move from 0 to 1 still running, NextPosition goes on to 2 and not to 1 again.
    /// </summary>
    private int LatestPosition =>
        IsAnimating && MovingToPosition != NoPosition ? MovingToPosition : CurrentPosition;

    /// <summary>Makes the panel's rectangle, as it stands, its only position.</summary>
    public void Reset() => positions = [new PanelPosition(UiRect)];

    public void Show(int positionIndex) => Show(positionIndex, defaultShowEdge);

    public void Show(
        int positionIndex,
        ScreenEdge fromEdge,
        Action? onComplete = null,
        float? duration = null
    ) => ShowImpl(positionIndex, fromEdge, onComplete, false, duration);

    public void Show(int positionIndex, ScreenEdge fromEdge, Action? onComplete, bool skipAnimation) =>
        ShowImpl(positionIndex, fromEdge, onComplete, skipAnimation, null);

    /// <summary>
    /// Only the arguments are fixed at the time of the call. The index is checked against the
    /// positions, and the panel's state is read, when the delay is over and Show runs.
    /// </summary>
    public void ShowDelayed(
        float delaySeconds,
        int positionIndex,
        ScreenEdge fromEdge,
        Action? onComplete = null,
        float? duration = null
    ) => Delay(nameof(ShowDelayed), delaySeconds, () => Show(positionIndex, fromEdge, onComplete, duration));

    public void ShowDelayed(
        float delaySeconds,
        int positionIndex,
        ScreenEdge fromEdge,
        Action? onComplete,
        bool skipAnimation
    ) =>
        Delay(
            nameof(ShowDelayed),
            delaySeconds,
            () => Show(positionIndex, fromEdge, onComplete, skipAnimation)
        );

    public void Hide(ScreenEdge beyondEdge, Action? onComplete = null, float? duration = null) =>
        HideImpl(beyondEdge, onComplete, false, duration);

    public void Hide(ScreenEdge beyondEdge, Action? onComplete, bool skipAnimation) =>
        HideImpl(beyondEdge, onComplete, skipAnimation, null);

    public void HideDelayed(
        float delaySeconds,
        ScreenEdge beyondEdge,
        Action? onComplete = null,
        float? duration = null
    ) => Delay(nameof(HideDelayed), delaySeconds, () => Hide(beyondEdge, onComplete, duration));

    public void HideDelayed(
        float delaySeconds,
        ScreenEdge beyondEdge,
        Action? onComplete,
        bool skipAnimation
    ) => Delay(nameof(HideDelayed), delaySeconds, () => Hide(beyondEdge, onComplete, skipAnimation));

    public void Move(int positionIndex, Action? onComplete = null, float? duration = null) =>
        MoveImpl(positionIndex, onComplete, false, duration);

    public void Move(int positionIndex, Action? onComplete, bool skipAnimation) =>
        MoveImpl(positionIndex, onComplete, skipAnimation, null);

    public void MoveDelayed(
        float delaySeconds,
        int positionIndex,
        Action? onComplete = null,
        float? duration = null
    ) => Delay(nameof(MoveDelayed), delaySeconds, () => Move(positionIndex, onComplete, duration));

    public void MoveDelayed(float delaySeconds, int positionIndex, Action? onComplete, bool skipAnimation) =>
        Delay(nameof(MoveDelayed), delaySeconds, () => Move(positionIndex, onComplete, skipAnimation));

    public void NextPosition() => NextPosition(null);

    /// <summary>
    /// Steps from LatestPosition and wraps round. With three positions, 2 leads to 3, which is past
    /// the end, so the panel hides beyond the default edge if asked to and otherwise moves to 0.
    /// From NoPosition (-1) the step gives 0, the first position.
    /// </summary>
    public void NextPosition(
        Action? onComplete,
        bool hideAfterLastPosition = false,
        bool skipAnimation = false
    )
    {
        LogCall(nameof(NextPosition));
        var next = LatestPosition + 1;
        if (next >= positions.Count && hideAfterLastPosition)
            Hide(defaultHideEdge, onComplete, skipAnimation);
        else
            Move(next < positions.Count ? next : 0, onComplete, skipAnimation);
    }

    public void PreviousPosition() => PreviousPosition(null);

    /// <summary>
    /// Mirrors NextPosition: with three positions, 0 leads to -1, which hides the panel or wraps to
    /// 2. NoPosition gives -2 and takes the same branch.
    /// </summary>
    public void PreviousPosition(
        Action? onComplete,
        bool hideAfterFirstPosition = false,
        bool skipAnimation = false
    )
    {
        LogCall(nameof(PreviousPosition));
        var previous = LatestPosition - 1;
        if (previous < 0 && hideAfterFirstPosition)
            Hide(defaultHideEdge, onComplete, skipAnimation);
        else
            Move(previous >= 0 ? previous : positions.Count - 1, onComplete, skipAnimation);
    }

    /// <summary>
    /// ApplyAnchors has already dealt with the anchors in relation to the position's parent, so
    /// Apply is told to leave them alone. An index outside the list throws.
    /// </summary>
    public void SyncToPosition(int positionIndex) =>
        UiRectData.Apply(ApplyAnchors(positionIndex), UiRect, setAnchors: false);

    /// <summary>
    /// The parent that the position's anchors are measured against. Without a living target that
    /// has a parent, this is the panel's own parent; it is null when the target's parent is not a
    /// LayoutRect.
    /// </summary>
    public LayoutRect? GetPositionParent(int positionIndex) =>
        PositionAt(positionIndex).PositionTarget is { IsDestroyed: false, Parent: { } parent }
            ? parent as LayoutRect
            : ParentUiRect;

    protected override void OnInitialize()
    {
        LogCall("Init");
        // A panel whose object stays active while hidden has to wait out of sight, so it is put
        // beyond the edge that it will enter from by default.
        if (!DeactivateOnHide)
            UiRect.Position = GetWorldPositionBeyondScreenEdge(defaultShowEdge);
        SetAlphaIfFading(0);
        // Clamps the stored index into the list: with three positions, 7 becomes 2 and -4 becomes
        // 0.
        if (ShowOnStart)
            hiddenFromIndex = int.Max(0, int.Min(startShowIndex, positions.Count - 1));
        UpdateTransitionState(TransitionState.Hidden);
    }

    protected override void ShowInternal(Action? onComplete, float? duration) =>
        Show(hiddenFromIndex, defaultShowEdge, onComplete, duration);

    protected override void ShowInternal(Action? onComplete, bool skipAnimation) =>
        Show(hiddenFromIndex, defaultShowEdge, onComplete, skipAnimation);

    protected override void HideInternal(Action? onComplete, float? duration) =>
        Hide(defaultHideEdge, onComplete, duration);

    protected override void HideInternal(Action? onComplete, bool skipAnimation) =>
        Hide(defaultHideEdge, onComplete, skipAnimation);

    protected override void EachLateFrame()
    {
        // The list can shrink while the panel rests: index 4 with three positions left becomes 2,
        // and an empty list gives -1, which is NoPosition and so stops the test below before it
        // indexes the list.
        CurrentPosition = int.Min(CurrentPosition, positions.Count - 1);
        if (
            CurrentPosition != NoPosition
            && !IsAnimating
            && positions[CurrentPosition].PositionTarget is { IsDestroyed: false, HasChanged: true }
        )
            SyncToPosition(CurrentPosition);
    }

    /// <summary>
    /// Accepts 0 to Count - 1 and throws for the rest, NoPosition included, so a hidden panel's
    /// index cannot be passed on by mistake.
    /// </summary>
    private PanelPosition PositionAt(int positionIndex)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(positionIndex);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(positionIndex, positions.Count);
        return positions[positionIndex];
    }

    /// <summary>Returns the position's look, which is good until the next call.</summary>
    private UiRectData ApplyAnchors(int positionIndex)
    {
        var look = PositionAt(positionIndex).GetRectData(followed);
        AdoptAnchors(look, GetPositionParent(positionIndex));
        return look;
    }
}
