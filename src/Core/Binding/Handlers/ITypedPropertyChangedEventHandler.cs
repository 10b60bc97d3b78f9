namespace Core.PropertyBindingSystem;

/// <summary>Converts a bound property's values to one type and passes them on.</summary>
public interface ITypedPropertyChangedEventHandler : IEventValueConverterInfo
{
    /// <summary>A forced value is passed on even when it repeats the last. The binder is the context of log lines.</summary>
    void HandleChange(object? value, PropertyBinder? binder, Type? incomingType, bool forced);
}
