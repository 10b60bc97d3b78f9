namespace Core.PropertyBindingSystem;

/// <summary>Changes values of whichever types it has a modifier for.</summary>
public interface IValueModifier
{
    T ModifyValue<T>(T value);
}

/// <summary>Changes values of one type.</summary>
public interface IValueModifier<T>
{
    T ModifyValue(T value);
}
