namespace Engine.UI.Controls.Scrolling;

/// <summary>Where a scroll view's content lies against its viewport, in the viewport's space.</summary>
internal readonly record struct ScrollExtent(Rect View, Rect Content)
{
    private const float Tolerance = 0.01f;

    /// <summary>How far the content can travel on each axis.</summary>
    public Vector2 Range => Content.Size - View.Size;

    /// <summary>The shift that makes the content cover the view again; zero while it does.</summary>
    public Vector2 Correction =>
        Vector2.Min(View.Min - Content.Min, Vector2.Zero) + Vector2.Max(View.Max - Content.Max, Vector2.Zero);

    /// <summary>Content that fits counts as being at the top left.</summary>
    public Vector2 Position =>
        new(
            Overflows(0) ? (View.XMin - Content.XMin) / Range.X : 0,
            Overflows(1) ? (View.YMin - Content.YMin) / Range.Y : 1
        );

    public static ScrollExtent Of(LayoutRect viewport, LayoutRect content)
    {
        var view = viewport.LocalRect;
        var box = BoxIn(viewport, content);
        // Content smaller than the view is padded about its pivot, so that it rests at that side.
        var padding = Vector2.Max(view.Size - box.Size, Vector2.Zero);
        return new(view, new Rect(box.Min - padding * content.Pivot, box.Size + padding));
    }

    public static Rect BoxIn(LayoutRect space, LayoutRect rect)
    {
        var one = PointIn(space, rect, rect.LocalRect.Min);
        var other = PointIn(space, rect, rect.LocalRect.Max);
        return new Rect(Vector2.Min(one, other), Vector2.Abs(other - one));
    }

    public bool Overflows(int axis) => Range[axis] > Tolerance;

    public float FractionInView(int axis) => Overflows(axis) ? View.Size[axis] / Content.Size[axis] : 1;

    public ScrollExtent Shifted(Vector2 shift) =>
        this with
        {
            Content = new Rect(Content.Min + shift, Content.Size),
        };

    // Not through world space where that can be avoided: a panel that grows from scale 0 has no way back from it.
    private static Vector2 PointIn(Transform space, Transform owner, Vector2 local)
    {
        var point = local.WithZ();
        for (var at = owner; at != space; at = at.Parent)
        {
            point = at.LocalPosition + at.LocalRotation * (at.LocalScale * point);
            if (at.Parent is null)
                return space.PointToLocal(point).XY;
        }
        return point.XY;
    }
}
