namespace Core.Attributes;

/// <summary>Marks a method that a developer runs by hand; it is in use even when no code calls it.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class MethodButtonAttribute(bool canExecuteInEditMode = true) : Attribute
{
    public bool CanExecuteInEditMode => canExecuteInEditMode;
}
