/*
 * Keeps a position and a size from 0 to 1 and turns them into the handle's anchors within its
 * parent, the track. A press notes where the handle was gripped, and dragging turns the pointer's
 * place on the track back into a value. Value notifies listeners, while SetWithoutNotifying lets
 * an owner such as a scroll view show its state without hearing back.
 */
using Engine.UI.Events;
using Engine.UI.Events.Handling;
using Engine.UI.Layouts;

namespace Engine.UI.Controls.Scrolling;

/// <summary>A handle that slides along its parent, showing how much of something is in view and which part.</summary>
public sealed class Scrollbar : Selectable, IDragHandler, IClickHandler
{
    private const float ShortestHandle = 0.08f;

    [Stored]
    private float position;

    private float grip;

    /// <summary>
    /// Without navigation a press does not select the scrollbar, so the focus stays where it is.
    /// </summary>
    public Scrollbar() => Navigation = NavigationMode.None;

    [field: Stored]
    public required LayoutRect Handle { get; set; }

    [field: Stored]
    public Axis Axis { get; set; } = Axis.Vertical;

    /// <summary>0 is the bottom or left end, 1 the top or right.</summary>
    public float Value
    {
        get => position;
        set
        {
            float previous = position;
            SetWithoutNotifying(value);
            // Compared after clamping, so pulling on past an end raises nothing more.
            if (position != previous)
                ValueChanged.Invoke(position);
        }
    }

    /// <summary>The fraction that is in view.</summary>
    [field: Stored]
    public float Size
    {
        get;
        set
        {
            field = Scalar.Clamp01(value);
            PlaceHandle();
        }
    } = 1;

    [field: Stored]
    public EngineEvent<float> ValueChanged { get; private set; } = new();

    private float HandleLength => Math.Max(Size, ShortestHandle);

    /// <summary>
    /// The position is spread over the track that the handle leaves free: at length 0.08 and
    /// position 0.5 it spans 0.46 to 0.54.
    /// </summary>
    private float HandleStart => position * (1 - HandleLength);

    public void SetWithoutNotifying(float value)
    {
        position = Scalar.Clamp01(value);
        PlaceHandle();
    }

    public override void WhenPressed(PointerData pointer)
    {
        base.WhenPressed(pointer);
        if (!Accepts(pointer) || AlongTrack(pointer) is not { } along)
            return;

        grip = along - HandleStart;
        // A press beside the handle takes it by its middle, so the drag below makes it jump to the
        // pointer.
        if (grip < 0 || grip > HandleLength)
            grip = HandleLength / 2;
        WhenDragged(pointer);
    }

    public void WhenDragPossible(PointerData pointer) => pointer.UsesDragThreshold = false;

    public void WhenDragged(PointerData pointer)
    {
        // A handle as long as the track has nowhere to go, and would divide by zero. With length
        // 0.25 and grip 0.05, a pointer at 0.5 gives 0.45 / 0.75 = 0.6.
        if (Accepts(pointer) && HandleLength < 1 && AlongTrack(pointer) is { } along)
            Value = (along - grip) / (1 - HandleLength);
    }

    // Taken so that it does not count as a click on whatever holds the list.
    void IClickHandler.WhenClicked(PointerData pointer) { }

    protected override void WhenEnabled()
    {
        base.WhenEnabled();
        PlaceHandle();
    }

    /// <summary>
    /// The pointer's place as a fraction of the track, below 0 or above 1 when outside it; null if
    /// it cannot be mapped.
    /// </summary>
    private float? AlongTrack(PointerData pointer) =>
        Handle.Parent is LayoutRect track && track.TryScreenToLocal(pointer.Position, out var local)
            ? ((local - track.LocalRect.Min) / track.LocalRect.Size)[(int)Axis]
            : null;

    private void PlaceHandle()
    {
        // Changes made while inactive show later, when WhenEnabled places the handle.
        if (!IsActiveAndEnabled)
            return;

        var (min, max) = (Vector2.Zero, Vector2.One);
        min[(int)Axis] = HandleStart;
        max[(int)Axis] = HandleStart + HandleLength;
        Handle.AnchorMin = min;
        Handle.AnchorMax = max;
    }
}
