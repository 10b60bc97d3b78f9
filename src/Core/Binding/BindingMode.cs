namespace Core.PropertyBindingSystem;

/// <summary>Records whether a binding also writes back to its property.</summary>
public enum BindingMode
{
    OneWay,
    TwoWay,
}
