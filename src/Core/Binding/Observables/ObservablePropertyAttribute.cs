namespace Core.PropertyBindingSystem;

/// <summary>Marks a view model's property as one that binders may bind to.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class ObservablePropertyAttribute : Attribute;
