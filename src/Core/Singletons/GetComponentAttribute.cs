namespace Core;

/// <summary>
/// Marks a field to be filled with the sibling component of its type: by a <see cref="BaseBehaviour"/> itself, and
/// for other components by <see cref="Extension.GetComponents"/>.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class GetComponentAttribute : Attribute;
