namespace Core.PropertyBindingSystem;

/// <summary>An asset that changes bound values of one type on their way to the screen.</summary>
public abstract class ValueModifier<T> : ValueModifierBase, IValueModifier<T>
{
    internal sealed override Type ValueType => typeof(T);

    T IValueModifier<T>.ModifyValue(T value) => ModifyValue(value);

    protected abstract T ModifyValue(T value);
}
