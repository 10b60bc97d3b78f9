namespace Engine.UI.Layouts.Groups;

/// <summary>Lines children up from top to bottom.</summary>
public sealed class VerticalGroup() : LinearGroup(Axis.Vertical);
