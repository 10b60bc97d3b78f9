/*
 * Answers Measure with stored figures that Layout.Measure weighs one by one against the object's
 * other sources, where a negative figure is dropped but 0 is a real claim.
 */
namespace Engine.UI.Layouts;

/// <summary>States the room that its object asks for. A negative figure is left to the object's content.</summary>
public class LayoutElement : LayoutComponent, ILayoutSource
{
    /// <summary>Whether the group above leaves this object alone.</summary>
    [field: Stored]
    public bool IgnoresLayout
    {
        get;
        set => Set(ref field, value, Affects.Layout);
    }

    [field: Stored]
    public float MinWidth
    {
        get;
        set => Set(ref field, value, Affects.Layout);
    } = -1;

    [field: Stored]
    public float MinHeight
    {
        get;
        set => Set(ref field, value, Affects.Layout);
    } = -1;

    /// <summary>
    /// While MinWidth is negative, this can also lower the minimum of mere content: 50 here against
    /// a text's minimum of 80 measures as 50.
    /// </summary>
    [field: Stored]
    public float PreferredWidth
    {
        get;
        set => Set(ref field, value, Affects.Layout);
    } = -1;

    [field: Stored]
    public float PreferredHeight
    {
        get;
        set => Set(ref field, value, Affects.Layout);
    } = -1;

    [field: Stored]
    public float FlexibleWidth
    {
        get;
        set => Set(ref field, value, Affects.Layout);
    } = -1;

    [field: Stored]
    public float FlexibleHeight
    {
        get;
        set => Set(ref field, value, Affects.Layout);
    } = -1;

    /// <summary>
    /// The default of 1 beats a group's 0 and a text's -1, but only for the figures that are not
    /// negative.
    /// </summary>
    [field: Stored]
    public int LayoutPriority
    {
        get;
        set => Set(ref field, value, Affects.Layout);
    } = 1;

    public LayoutSize Measure(Axis axis) =>
        axis == Axis.Horizontal
            ? new(MinWidth, PreferredWidth, FlexibleWidth)
            : new(MinHeight, PreferredHeight, FlexibleHeight);
}
