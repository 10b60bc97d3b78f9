namespace Core.PropertyBindingSystem;

/// <summary>Lets one list hold modifiers of different types. Derive from <see cref="ValueModifier{T}"/>.</summary>
public abstract class ValueModifierBase : Asset
{
    internal virtual Type? ValueType => null;
}
