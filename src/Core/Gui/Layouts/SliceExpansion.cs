namespace Core.Gui.Layouts;

/// <summary>How the children of a <see cref="RadialLayout"/> follow each other from its start angle.</summary>
public enum SliceExpansion
{
    CounterClockwise,
    FromMiddle,
    Clockwise,
}
