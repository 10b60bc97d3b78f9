/*
 * Skips conversion, so only a repeated string is dropped; an equal boxed number raises the event
 * again each time.
 */
using Core.Events;

namespace Core.PropertyBindingSystem;

/// <summary>Passes values on as they are.</summary>
public sealed class ObjectChangeEventHandler : TypedChangeEventHandler<object?, EngineObjectEvent>
{
    protected override ConversionTarget ConversionTarget => ConversionTarget.Object;

    protected override object? ConvertValueToTargetType(object? value) => value;
}
