namespace Core.Gui.Layouts;

/// <summary>The figure that a <see cref="RadialLayout"/> places its children on.</summary>
public enum CircleShape
{
    Circle,
    Ellipse,
}
