/*
 * Presents a component to the binding system as a custom converter, with explicit interface
 * members that forward to protected ones for subclasses to fill in.
 */
using Core.Attributes;

namespace Core.PropertyBindingSystem;

/// <summary>A component that converts bound values which none of the typed handlers can.</summary>
public abstract class CustomChangeHandlerBase
    : Component,
        IEventSourcePropertyPath,
        ICustomEventValueConverter,
        IEventValueConverterInfo
{
    [Stored, ReadOnly]
    public string? source;

    string? IEventSourcePropertyPath.EventSourcePropertyPath
    {
        get => source;
        set => source = value;
    }

    ConversionTarget IEventValueConverterInfo.ConversionTarget => ConversionTarget.Custom;

    Type IEventValueConverterInfo.ConversionTargetType => ConversionTargetType;

    protected abstract Type ConversionTargetType { get; }

    void ICustomEventValueConverter.SetValue(object? value) => SetValue(value);

    bool IEventValueConverterInfo.SupportsType(Type type) => SupportsType(type);

    /// <summary>
    /// BindConverter passes the property's declared type, not that of a value, and throws on false
    /// before anything is added to the object.
    /// </summary>
    protected abstract bool SupportsType(Type type);

    protected abstract void SetValue(object? value);
}
