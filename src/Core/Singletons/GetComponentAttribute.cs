namespace Core;

/// <summary>Marks a field of a <see cref="BaseBehaviour"/> to be filled with the sibling component of its type.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class GetComponentAttribute : Attribute;
