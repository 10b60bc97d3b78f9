namespace Engine.UI;

/// <summary>Lines children up from left to right.</summary>
public sealed class HorizontalGroup() : LinearGroup(Axis.Horizontal);
