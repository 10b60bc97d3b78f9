using Engine.Imaging;
using Engine.UI.Canvases;
using Engine.UI.Layouts;

namespace Engine.UI;

/// <summary>
/// The transform of a UI object: a rectangle tied to its parent's by anchors. Offsets, anchored position, size
/// and position are views of one state, and each reads back at once, on inactive objects too.
/// </summary>
public sealed class LayoutRect : Transform
{
    [Stored]
    private Vector2 anchoredPosition;

    [Stored]
    private Vector2 sizeDelta = new(100);

    [Stored]
    private Rect localRect = new(-50, -50, 100, 100);

    /// <summary>The lower left corner of the anchor box, as fractions of the parent.</summary>
    [field: Stored]
    public Vector2 AnchorMin
    {
        get;
        set
        {
            if (IsRefused(value))
                return;
            field = value;
            Refresh();
        }
    } = Vector2.Half;

    /// <summary>The upper right corner of the anchor box, as fractions of the parent.</summary>
    [field: Stored]
    public Vector2 AnchorMax
    {
        get;
        set
        {
            if (IsRefused(value))
                return;
            field = value;
            Refresh();
        }
    } = Vector2.Half;

    /// <summary>The rectangle's origin, as fractions of itself.</summary>
    [field: Stored]
    public Vector2 Pivot
    {
        get;
        set
        {
            if (field == value || IsRefused(value))
                return;
            field = value;
            Refresh();
            Layout.MarkDirty(this);
        }
    } = Vector2.Half;

    /// <summary>The pivot's offset from the point at the pivot's fraction of the anchor box.</summary>
    public Vector2 AnchoredPosition
    {
        get => anchoredPosition;
        set => Place(value, sizeDelta);
    }

    public Vector3 AnchoredPosition3D
    {
        get => anchoredPosition.WithZ(LocalPosition.Z);
        set
        {
            base.LocalPosition = LocalPosition with { Z = value.Z };
            AnchoredPosition = value.XY;
        }
    }

    /// <summary>How much larger the rectangle is than its anchor box.</summary>
    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set => Place(anchoredPosition, value);
    }

    /// <summary>From the anchor box's lower left corner to the rectangle's.</summary>
    public Vector2 LowerLeftOffset
    {
        get => anchoredPosition - sizeDelta * Pivot;
        set => SetOffsets(value, UpperRightOffset);
    }

    /// <summary>From the anchor box's upper right corner to the rectangle's.</summary>
    public Vector2 UpperRightOffset
    {
        get => anchoredPosition + sizeDelta * (Vector2.One - Pivot);
        set => SetOffsets(LowerLeftOffset, value);
    }

    /// <summary>Setting it keeps the anchors, and the pivot where it is.</summary>
    public Vector2 Size
    {
        get => localRect.Size;
        set => SizeDelta = value - AnchorBoxSize;
    }

    /// <summary>The rectangle in its own space, whose origin is the pivot.</summary>
    public Rect LocalRect => localRect;

    public override Vector3 LocalPosition
    {
        get => base.LocalPosition;
        set
        {
            if (value == base.LocalPosition)
                return;
            base.LocalPosition = value;
            anchoredPosition = base.LocalPosition.XY - AnchorPoint;
        }
    }

    /// <summary>The nearest canvas at or above this rectangle.</summary>
    public Canvas? Canvas => Holder?.GetInParents<Canvas>(includeInactive: true);

    internal LayoutState LayoutState { get; } = new();

    private Rect ParentRect => Parent is LayoutRect parent ? parent.localRect : default;

    private Vector2 AnchorBoxSize => (AnchorMax - AnchorMin) * ParentRect.Size;

    private Vector2 AnchorPoint => ParentRect.FromNormalized(AnchorMin + (AnchorMax - AnchorMin) * Pivot);

    public void SetSize(Axis axis, float size) =>
        SizeDelta = sizeDelta.With(axis, size - AnchorBoxSize.Along(axis));

    /// <summary>Makes the rectangle follow all four edges of its parent, and returns it.</summary>
    public LayoutRect Stretch(Insets margin = default)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        SetOffsets(new Vector2(margin.Left, margin.Bottom), -new Vector2(margin.Right, margin.Top));
        return this;
    }

    /// <summary>Puts anchors and pivot at one place of the parent, and returns the rectangle.</summary>
    public LayoutRect Pin(Anchor anchor, Vector2 size, Vector2 offset = default)
    {
        AnchorMin = AnchorMax = Pivot = anchor.Fraction;
        Place(offset, size);
        return this;
    }

    /// <summary>Writes the corners in the order bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        corners[0] = PointToWorld(new Vector3(localRect.XMin, localRect.YMin, 0));
        corners[1] = PointToWorld(new Vector3(localRect.XMin, localRect.YMax, 0));
        corners[2] = PointToWorld(new Vector3(localRect.XMax, localRect.YMax, 0));
        corners[3] = PointToWorld(new Vector3(localRect.XMax, localRect.YMin, 0));
    }

    /// <summary>
    /// The point of the rectangle's plane, measured from the pivot, that a screen point shows. False when the
    /// plane is edge-on, scaled to nothing or behind the camera.
    /// </summary>
    public bool TryScreenToLocal(Vector2 screenPoint, out Vector2 local) =>
        ScreenProbe.At(screenPoint, Canvas?.ViewCamera).TryMeet(this, out local, out _);

    public Vector2 LocalToScreen(Vector2 local)
    {
        var world = PointToWorld(local.WithZ());
        return (Canvas?.ViewCamera?.WorldToScreenPoint(world) ?? world).XY;
    }

    protected override void WhenEnabled() => AnnouncePresence();

    protected override void WhenDisabled() => AnnouncePresence();

    protected override void WhenChildrenChanged() => AnnouncePresence();

    private protected override void Relinked()
    {
        Refresh();
        Layout.MarkDirty(this);
    }

    // From the parent up: a root canvas that only moves keeps its meshes.
    private protected override void Moved()
    {
        if (Holder is { IsActiveInHierarchy: true })
            CanvasSystem.Redraw(Parent);
    }

    private void AnnouncePresence()
    {
        Layout.MarkDirty(this);
        CanvasSystem.Redraw(this);
    }

    private void SetOffsets(Vector2 lowerLeft, Vector2 upperRight) =>
        Place(lowerLeft + (upperRight - lowerLeft) * Pivot, upperRight - lowerLeft);

    private void Place(Vector2 position, Vector2 delta)
    {
        if (IsRefused(position) || IsRefused(delta))
            return;

        (anchoredPosition, sizeDelta) = (position, delta);
        Refresh();
    }

    private bool IsRefused(Vector2 value) => IsRefused(value.WithZ().IsNumber, "rectangle");

    private void Refresh()
    {
        base.LocalPosition = (AnchorPoint + anchoredPosition).WithZ(LocalPosition.Z);
        var size = AnchorBoxSize + sizeDelta;
        var old = localRect;
        localRect = new Rect(-Pivot * size, size);
        if (localRect == old || Holder is null)
            return;

        for (int i = 0; i < ChildList.Count; i++)
            (ChildList[i] as LayoutRect)?.Refresh();

        if (size.X != old.Width)
            Layout.NoteResized(this, Axis.Horizontal);
        if (size.Y != old.Height)
            Layout.NoteResized(this, Axis.Vertical);

        var components = Holder.ComponentList;
        for (int i = 0; i < components.Count; i++)
            (components[i] as UiComponent)?.NotifyResized();
    }
}
