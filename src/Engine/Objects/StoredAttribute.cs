namespace Engine.Objects;

/// <summary>
/// Marks a field that belongs to the scene's content: its author sets it, cloning copies it, and field-based
/// JSON writes it. On an automatic property write <c>[field: Stored]</c>.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class StoredAttribute : Attribute;
