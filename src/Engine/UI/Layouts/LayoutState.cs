namespace Engine.UI.Layouts;

/// <summary>What the layout remembers of one rectangle between frames.</summary>
internal sealed class LayoutState
{
    private AxisState horizontal;
    private AxisState vertical;

    public bool IsQueued { get; set; }

    public ref AxisState this[Axis axis] => ref axis == Axis.Horizontal ? ref horizontal : ref vertical;

    public struct AxisState
    {
        public LayoutSize? Measured;
        public bool NeedsArranging;

        /// <summary>This rectangle, or one below it, needs arranging.</summary>
        public bool HasWork;
    }
}
