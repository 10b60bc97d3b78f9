using System.Runtime.InteropServices;
using Engine.Imaging;

namespace Engine.UI.Layouts.Groups;

/// <summary>Places the children of its object. An object has one group; switched off, it leaves them as they are.</summary>
public abstract class LayoutGroup : LayoutComponent, ILayoutSource
{
    private readonly List<LayoutRect> members = [];

    [field: Stored]
    public Insets Padding
    {
        get;
        set => Set(ref field, value, Affects.Layout);
    }

    /// <summary>Where the children gather when there is room to spare.</summary>
    [field: Stored]
    public Anchor ChildAlignment
    {
        get;
        set => Set(ref field, value, Affects.Layout);
    }

    /// <summary>The input pass: the room that the group needs.</summary>
    public abstract LayoutSize Measure(Axis axis);

    /// <summary>The set pass: places the children along one axis, now that the group's own size is known.</summary>
    public abstract void Arrange(Axis axis);

    /// <summary>Whether the group must be redone when something else resizes a child.</summary>
    public virtual bool DependsOnChildSize(Axis axis) => true;

    /// <summary>Puts a child's left or top edge this far from the group's, and sizes it if a size is given.</summary>
    protected static void Place(LayoutRect child, Axis axis, float start, float? size)
    {
        child.AnchorMin = child.AnchorMax = Anchor.TopLeft.Fraction;
        if (size is { } length)
            child.SetSize(axis, length);

        float position =
            axis == Axis.Horizontal
                ? start + child.Size.X * child.Pivot.X
                : -start - child.Size.Y * (1 - child.Pivot.Y);
        child.AnchoredPosition = child.AnchoredPosition.With(axis, position);
    }

    /// <summary>The children that are switched on and do not ignore the layout, in order.</summary>
    protected ReadOnlySpan<LayoutRect> FindMembers()
    {
        members.Clear();
        foreach (var child in Transform.ChildList)
        {
            if (
                child is LayoutRect { SceneObject: { IsActive: true, IsEnding: false } } rect
                && rect.Get<LayoutElement>() is not { IsEnabled: true, IgnoresLayout: true }
            )
                members.Add(rect);
        }
        return CollectionsMarshal.AsSpan(members);
    }

    /// <summary>The room inside the padding.</summary>
    protected float InnerSize(Axis axis) => (Rect.Size - Padding.Total).Along(axis);

    /// <summary>How far from the left or top edge content of this size begins, by padding and alignment.</summary>
    protected float AlignedStart(Axis axis, float contentSize)
    {
        float spare = InnerSize(axis) - contentSize;
        var fraction = ChildAlignment.Fraction;
        return axis == Axis.Horizontal
            ? Padding.Left + spare * fraction.X
            : Padding.Top + spare * (1 - fraction.Y);
    }
}
