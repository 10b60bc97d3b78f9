namespace Core.PropertyBindingSystem;

/// <summary>Marks a method that authoring tools must not call outside a running game.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class NonInvokableInEditor : Attribute;
