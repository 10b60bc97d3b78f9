namespace Core.Attributes;

/// <summary>Base of the markers that tell an inspector how to present a field. The running game never reads them.</summary>
[AttributeUsage(AttributeTargets.Field)]
public abstract class FieldMarkerAttribute : Attribute;
