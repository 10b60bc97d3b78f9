/*
 * Measures and places children in a row or a column, where the direction decides which axis shares
 * out the room and which offers each child the full breadth. Measure combines what SizeOf reports
 * for the children. Arrange runs per axis once the group's own size is known, works out a length
 * for each child and hands it to PlaceInSlot.
 */
namespace Engine.UI.Layouts.Groups;

/// <summary>
/// Lines children up along one axis. Each gets its minimum size, then its share of the way to its preferred
/// size, then its share of what is left by its flexible weight.
/// </summary>
public abstract class LinearGroup(Axis direction) : LayoutGroup
{
    [field: Stored]
    public float Spacing
    {
        get;
        set => Set(ref field, value, Affects.Layout);
    }

    /// <summary>Whether the group sets its children's widths; otherwise they keep their own.</summary>
    [field: Stored]
    public bool ControlsWidth
    {
        get;
        set => Set(ref field, value, Affects.Layout);
    } = true;

    /// <summary>Whether the group sets its children's heights; otherwise they keep their own.</summary>
    [field: Stored]
    public bool ControlsHeight
    {
        get;
        set => Set(ref field, value, Affects.Layout);
    } = true;

    /// <summary>Whether every child takes spare width, as if it were flexible.</summary>
    [field: Stored]
    public bool ExpandsWidth
    {
        get;
        set => Set(ref field, value, Affects.Layout);
    }

    /// <summary>Whether every child takes spare height, as if it were flexible.</summary>
    [field: Stored]
    public bool ExpandsHeight
    {
        get;
        set => Set(ref field, value, Affects.Layout);
    }

    /// <summary>
    /// A controlled child gets its size from here, so its present size does not matter; an
    /// uncontrolled one feeds its size into SizeOf.
    /// </summary>
    public override bool DependsOnChildSize(Axis axis) => !Controls(axis);

    public override LayoutSize Measure(Axis axis)
    {
        // Expansion only shares out room the group already has, so it does not make the group
        // itself ask for spare room.
        var (minimum, preferred, flexible) = Total(FindMembers(), axis, expands: false);
        float padding = Padding.Total.Along(axis);
        return new LayoutSize(minimum + padding, preferred + padding, flexible);
    }

    public override void Arrange(Axis axis)
    {
        if (axis == direction)
            ArrangeAlong(FindMembers(), axis);
        else
            ArrangeAcross(FindMembers(), axis);
    }

    private bool Controls(Axis axis) => axis == Axis.Horizontal ? ControlsWidth : ControlsHeight;

    private bool Expands(Axis axis) => axis == Axis.Horizontal ? ExpandsWidth : ExpandsHeight;

    private LayoutSize SizeOf(LayoutRect child, Axis axis, bool expands)
    {
        float own = child.Size.Along(axis);
        // With minimum and preferred equal, an uncontrolled child is not squeezed; only its slot
        // can grow, by a flexible share.
        var size = Controls(axis) ? Layout.Measure(child, axis) : new LayoutSize(own, own, 0);
        return expands ? size with { Flexible = MathF.Max(size.Flexible, 1) } : size;
    }

    private LayoutSize Total(ReadOnlySpan<LayoutRect> children, Axis axis, bool expands)
    {
        // Along the direction, sizes and gaps add up; across it, the largest figure counts and
        // there are no gaps.
        float gaps = axis == direction ? Spacing * Math.Max(children.Length - 1, 0) : 0;
        var total = new Vector3(gaps, gaps, 0);
        foreach (var child in children)
        {
            var (minimum, preferred, flexible) = SizeOf(child, axis, expands);
            var size = new Vector3(minimum, preferred, flexible);
            total = axis == direction ? total + size : Vector3.Max(total, size);
        }
        return new LayoutSize(total.X, total.Y, total.Z);
    }

    private void ArrangeAlong(ReadOnlySpan<LayoutRect> children, Axis axis)
    {
        // Takes the same Expands as the loop below, or the weights would not add up to the total
        // that divides the spare room.
        var total = Total(children, axis, Expands(axis));
        float room = InnerSize(axis);
        // Two children of minimum 50 and preferred 100 with a gap of 10 total 110 and 210. A room
        // of 160 is halfway, so each gets 75. In a room of 260, weights 1 and 3 split the spare 50
        // into 12.5 and 37.5.
        float towardsPreferred = Scalar.InverseLerp(total.Minimum, total.Preferred, room);
        float spare = MathF.Max(room - total.Preferred, 0);
        float sparePerWeight = total.Flexible > 0 ? spare / total.Flexible : 0;

        // Flexible children use up the spare room, which leaves nothing to align.
        float start = AlignedStart(axis, total.Flexible > 0 ? room : room - spare);
        foreach (var child in children)
        {
            var size = SizeOf(child, axis, Expands(axis));
            float length =
                Scalar.Lerp(size.Minimum, size.Preferred, towardsPreferred) + size.Flexible * sparePerWeight;
            PlaceInSlot(child, axis, start, length);
            start += length + Spacing;
        }
    }

    private void ArrangeAcross(ReadOnlySpan<LayoutRect> children, Axis axis)
    {
        float room = InnerSize(axis);
        foreach (var child in children)
        {
            var size = SizeOf(child, axis, Expands(axis));
            // The minimum wins over the room: a child that needs 100 where there is 80 gets 100
            // and, if centred, starts 10 before the padding's inner edge.
            float length = MathF.Max(
                size.Minimum,
                size.Flexible > 0 ? room : MathF.Min(room, size.Preferred)
            );
            PlaceInSlot(child, axis, AlignedStart(axis, length), length);
        }
    }

    private void PlaceInSlot(LayoutRect child, Axis axis, float start, float length)
    {
        if (Controls(axis))
        {
            Place(child, axis, start, length);
            return;
        }

        // The difference is the child's offset within its slot: a child of 40 in a slot of 100,
        // centred, moves by 30.
        float shift = AlignedStart(axis, child.Size.Along(axis)) - AlignedStart(axis, length);
        Place(child, axis, start + shift, null);
    }
}
