/*
 * Turns drags, wheel turns, scrollbar changes and position setters into shifts of the content's
 * anchored position, all applied by Shift, which drops the part along a locked axis. While
 * dragOrigin is set, the late frame samples the content's speed into velocity; once it is null,
 * Coast spends that velocity and, when elastic, springs back from beyond an end. The late frame
 * then brings the scrollbars in line without notifying, so that they do not call back, and raises
 * ValueChanged if the extent differs from the one last reported.
 */
using Engine.Inputs;
using Engine.UI.Events;
using Engine.UI.Events.Handling;
using Engine.UI.Layouts;

namespace Engine.UI.Controls.Scrolling;

/// <summary>Moves content behind a viewport by dragging, the wheel and scrollbars. A mask on the viewport does the clipping.</summary>
public class ScrollView : UiComponent, IDragHandler, IWheelHandler
{
    /// <summary>
    /// In this time the way left back to an end shrinks to 1/e, about 37%.
    /// </summary>
    private const float SpringSeconds = 0.1f;
    /// <summary>
    /// After one second of coasting a speed of 1000 has dropped to 135.
    /// </summary>
    private const float SpeedKeptPerSecond = 0.135f;
    private const float RestingSpeed = 1;
    private const float RestingDistance = 0.01f;
    private const float Stretchiness = 0.55f;

    private Vector2 velocity;
    /// <summary>
    /// The press in the viewport's own coordinates; null means that no drag is running, which lets
    /// Coast take over.
    /// </summary>
    private Vector2? dragOrigin;
    private Vector2 contentAtDragStart;
    private Vector2 contentLastFrame;
    private ScrollExtent reported;

    [field: Stored]
    public required LayoutRect Content { get; set; }

    /// <summary>The window on the content; when not set, this object's own rectangle.</summary>
    [field: Stored]
    public LayoutRect Viewport
    {
        get => field ?? Rect;
        set;
    }

    [field: Stored]
    public bool ScrollsHorizontally { get; set; }

    [field: Stored]
    public bool ScrollsVertically { get; set; } = true;

    [field: Stored]
    public ScrollMovement Movement { get; set; } = ScrollMovement.Elastic;

    /// <summary>How far one notch of the wheel scrolls.</summary>
    [field: Stored]
    public float WheelStep { get; set; } = 60;

    /// <summary>Deactivated while there is nothing to scroll.</summary>
    [field: Stored]
    public Scrollbar? HorizontalScrollbar { get; set; }

    /// <summary>Deactivated while there is nothing to scroll.</summary>
    [field: Stored]
    public Scrollbar? VerticalScrollbar { get; set; }

    /// <summary>Raised late in a frame in which the content moved or changed size, with the normalised position.</summary>
    [field: Stored]
    public EngineEvent<Vector2> ValueChanged { get; private set; } = new();

    public Vector2 Velocity
    {
        get => velocity;
        set => velocity = value;
    }

    /// <summary>0 is the bottom or left end, 1 the top or right.</summary>
    public Vector2 NormalisedPosition
    {
        get => Measure().Position;
        set
        {
            HorizontalPosition = value.X;
            VerticalPosition = value.Y;
        }
    }

    public float HorizontalPosition
    {
        get => NormalisedPosition.X;
        set => MoveTo(0, value);
    }

    public float VerticalPosition
    {
        get => NormalisedPosition.Y;
        set => MoveTo(1, value);
    }

    /// <summary>
    /// A factor of 1 for an axis that may move and 0 for a locked one.
    /// </summary>
    private Vector2 FreeAxes => new(ScrollsHorizontally ? 1 : 0, ScrollsVertically ? 1 : 0);

    public void StopMovement() => velocity = Vector2.Zero;

    /// <summary>Whether the content is larger than the view along a free axis, so that there is something to scroll.</summary>
    public bool Overflows(Axis axis) => FreeAxes[(int)axis] != 0 && Measure().Overflows((int)axis);

    /// <summary>Scrolls just far enough to show something inside the content.</summary>
    public void Reveal(LayoutRect item)
    {
        if (!item.IsWithin(Content))
            return;

        // An item that sticks out below or left gives a positive shift, one above or right a
        // negative shift, one in view none. With a view from 0 to 100, a box from -30 to -10 moves
        // by 30, just to the edge.
        var view = Measure().View;
        var box = ScrollExtent.BoxIn(Viewport, item);
        ScrollBy(
            Vector2.Max(view.Min - box.Min, Vector2.Zero) + Vector2.Min(view.Max - box.Max, Vector2.Zero)
        );
    }

    /// <summary>Moves the content at once, up for a positive height, and no further than its ends unless unrestricted.</summary>
    public void ScrollBy(Vector2 shift)
    {
        // Without this, Coast would carry the content on from where the jump put it.
        StopMovement();
        Shift(Movement == ScrollMovement.Unrestricted ? shift : shift + Measure().Shifted(shift).Correction);
    }

    public virtual void WhenWheelTurned(PointerData pointer)
    {
        // A turn of Y = 1 becomes X = -1 on a sideways list and, negated below, moves the content
        // 60 to the right at the default step.
        var notches = pointer.Wheel;
        // Most mice have one wheel, which should work a sideways list too.
        if (!ScrollsVertically && notches.X == 0)
            notches.X = -notches.Y;
        ScrollBy(-notches * WheelStep);
    }

    public virtual void WhenDragPossible(PointerData pointer) => StopMovement();

    public virtual void WhenDragBegan(PointerData pointer)
    {
        // Starts from the place of the press, not the present one, so the way covered before the
        // drag was recognised counts too.
        if (
            pointer.Button != MouseButton.Left
            || !Viewport.TryScreenToLocal(pointer.PressPosition, out var origin)
        )
            return;

        dragOrigin = origin;
        contentAtDragStart = Content.AnchoredPosition;
    }

    public virtual void WhenDragged(PointerData pointer)
    {
        if (
            pointer.Button != MouseButton.Left
            || dragOrigin is not { } origin
            || !Viewport.TryScreenToLocal(pointer.Position, out var local)
        )
            return;

        var extent = Measure();
        // The target is worked out from the start of the drag, not from the last event, so
        // stretching does not add up and the content returns exactly when the pointer does.
        var shift = contentAtDragStart + local - origin - Content.AnchoredPosition;
        if (Movement != ScrollMovement.Unrestricted)
        {
            var correction = extent.Shifted(shift).Correction;
            shift += correction;
            // The correction put the content at its end; taking off a part of it lets the content
            // lie beyond. A pull of 100 past the end of a 400 view shows as 55 / 1.1375, about 48.
            if (Movement == ScrollMovement.Elastic)
                shift -= Stretch(correction, extent.View.Size);
        }
        Shift(shift);
    }

    public virtual void WhenDragEnded(PointerData pointer)
    {
        // The velocity is kept, so the next late frame coasts on with the speed of the drag.
        if (pointer.Button == MouseButton.Left)
            dragOrigin = null;
    }

    protected override void WhenEnabled()
    {
        base.WhenEnabled();
        HorizontalScrollbar?.ValueChanged.AddListener(FollowHorizontalScrollbar);
        VerticalScrollbar?.ValueChanged.AddListener(FollowVerticalScrollbar);
    }

    protected override void WhenDisabled()
    {
        base.WhenDisabled();
        HorizontalScrollbar?.ValueChanged.RemoveListener(FollowHorizontalScrollbar);
        VerticalScrollbar?.ValueChanged.RemoveListener(FollowVerticalScrollbar);
        // A drag left open would keep Coast from running once the view is enabled again.
        dragOrigin = null;
        StopMovement();
    }

    protected override void EachLateFrame()
    {
        // Unscaled time keeps scrolling independent of the game's time scale. A frame of zero
        // length is skipped, as the speed below divides by it.
        float seconds = Clock.UnscaledDelta;
        if (seconds > 0 && dragOrigin is null)
            Coast(seconds);
        else if (seconds > 0)
            velocity = Vector2.Lerp(
                velocity,
                (Content.AnchoredPosition - contentLastFrame) / seconds,
                Scalar.Clamp01(seconds * 10)
            );
        contentLastFrame = Content.AnchoredPosition;

        var extent = Measure();
        Show(HorizontalScrollbar, extent, 0);
        Show(VerticalScrollbar, extent, 1);
        if (extent == reported)
            return;

        // Stored before the listeners run, so a move made by one of them differs from it and is
        // reported in the next late frame.
        reported = extent;
        ValueChanged.Invoke(extent.Position);
    }

    /// <summary>How much of a pull past the end the content follows: less and less, and never a whole view.</summary>
    private static Vector2 Stretch(Vector2 pull, Vector2 viewSize) =>
        pull
        * Stretchiness
        / (Vector2.One + Vector2.Abs(pull) * Stretchiness / Vector2.Max(viewSize, Vector2.One));

    private ScrollExtent Measure()
    {
        // Pending layout would otherwise leave the rectangles out of date.
        Layout.Flush();
        return ScrollExtent.Of(Viewport, Content);
    }

    private void Shift(Vector2 shift)
    {
        if (shift * FreeAxes != Vector2.Zero)
            Content.AnchoredPosition += shift * FreeAxes;
    }

    private void MoveTo(int axis, float position)
    {
        var extent = Measure();
        var shift = Vector2.Zero;
        // Position 0 puts the content's lower or left end on the view's, and larger values push it
        // further out: with a range of 200, 0.25 puts it 50 beyond. The position is not clamped
        // here.
        shift[axis] = (extent.View.Min - position * extent.Range - extent.Content.Min)[axis];
        velocity[axis] = 0;
        Shift(shift);
    }

    private void Coast(float seconds)
    {
        var extent = Measure();
        var shift = Vector2.Zero;
        for (int axis = 0; axis < 2; axis++)
        {
            float speed = velocity[axis];
            float correction = extent.Correction[axis];
            // Out past an end, the spring covers a share of the distance that depends on the time
            // passed: about 15% in a sixtieth of a second. The speed decays twice as fast, so a
            // fling gives way to the spring.
            if (Movement == ScrollMovement.Elastic && Math.Abs(correction) > RestingDistance)
            {
                float kept = MathF.Exp(-seconds / SpringSeconds);
                speed *= kept * kept;
                shift[axis] = correction * (1 - kept) + speed * seconds;
            }
            else
            {
                speed = Math.Abs(speed) < RestingSpeed ? 0 : speed * MathF.Pow(SpeedKeptPerSecond, seconds);
                shift[axis] = speed * seconds;
            }
            velocity[axis] = speed * FreeAxes[axis];
        }

        // Measured where the shift would lead, so clamped content stops right at its end. This
        // also brings it back at zero speed after its size has changed. A locked axis is left out,
        // or its offset would stop the free one.
        var overshoot = extent.Shifted(shift).Correction * FreeAxes;
        if (Movement == ScrollMovement.Clamped && overshoot.Length() > RestingDistance)
        {
            shift += overshoot;
            StopMovement();
        }
        Shift(shift);
    }

    private void Show(Scrollbar? scrollbar, ScrollExtent extent, int axis)
    {
        if (scrollbar is null)
            return;

        // Works from the extent already at hand, where the public Overflows would measure again.
        scrollbar.SceneObject.SetActive(FreeAxes[axis] != 0 && extent.Overflows(axis));
        scrollbar.Size = extent.FractionInView(axis);
        scrollbar.SetWithoutNotifying(extent.Position[axis]);
    }

    /// <summary>
    /// A named method, so that the delegate given to RemoveListener equals the one that was added.
    /// </summary>
    private void FollowHorizontalScrollbar(float value) => HorizontalPosition = value;

    private void FollowVerticalScrollbar(float value) => VerticalPosition = value;
}
