/*
 * Bypasses the base class's listeners: SetValue is overridden to hand each value straight to the
 * converter, so repeats are not dropped and OnChanged is not raised.
 */
using Core.Events;

namespace Core.PropertyBindingSystem;

/// <summary>Forwards every value to a custom converter, and drops it when there is none.</summary>
public sealed class CustomChangeEventHandler
    : TypedChangeEventHandler<object?, EngineObjectEvent>,
        IEventSourcePropertyPath
{
    [Stored]
    public CustomChangeHandlerBase? customHandler;

    public ICustomEventValueConverter? Handler => customHandler.IsAlive() ? customHandler : null;

    /// <summary>
    /// Lives in the converter; without a live one that has a path, reads give null and writes do
    /// nothing.
    /// </summary>
    public string? EventSourcePropertyPath
    {
        get => (Handler as IEventSourcePropertyPath)?.EventSourcePropertyPath;
        set => (Handler as IEventSourcePropertyPath)?.EventSourcePropertyPath = value;
    }

    protected override ConversionTarget ConversionTarget => ConversionTarget.Custom;

    /// <summary>
    /// The converter is not among the event's listeners, so counting them would miss it.
    /// </summary>
    protected override bool HasListeners => true;

    protected override object? ConvertValueToTargetType(object? value) => value;

    protected override bool SupportsType(Type type) => true;

    protected override void SetValue(object? value, bool forced) => Handler?.SetValue(value);
}
