namespace Core.Extension;

/// <summary>Marks a field that <see cref="GetComponents"/> fills with a component of the same scene object.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class GetComponent : Attribute;
