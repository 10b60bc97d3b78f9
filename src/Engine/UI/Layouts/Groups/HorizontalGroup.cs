namespace Engine.UI.Layouts.Groups;

/// <summary>Lines children up from left to right.</summary>
public sealed class HorizontalGroup() : LinearGroup(Axis.Horizontal);
