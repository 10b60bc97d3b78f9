namespace Engine.UI.Layouts;

/// <summary>The room that an element asks for along one axis. A negative figure leaves it to other sources.</summary>
/// <param name="Flexible">The element's weight when spare room is shared out.</param>
public readonly record struct LayoutSize(float Minimum, float Preferred, float Flexible);
