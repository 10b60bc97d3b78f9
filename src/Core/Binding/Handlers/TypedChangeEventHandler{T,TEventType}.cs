/*
 * Runs each bound value through one pipeline that normally ends in OnChanged. HandleChange reads
 * the mode and, in OnWithPlugin, first offers the value to the plugin; if the plugin takes it,
 * delivery happens through the callback. Otherwise the value is converted, transformed if the mode
 * asks for it, and passed to SetValue, which compares it with the last remembered value and raises
 * the event. Subclasses supply ConvertValueToTargetType and may override the transformation, the
 * supported types or SetValue itself.
 */
using System.Linq;

namespace Core.PropertyBindingSystem;

/// <summary>Converts a value, transforms it or hands it to a plugin, drops repeats and raises its event.</summary>
/// <typeparam name="T">The target type.</typeparam>
/// <typeparam name="TEventType">The event whose listeners set the screen element.</typeparam>
public abstract class TypedChangeEventHandler<T, TEventType>
    : TypedChangeEventHandler,
        ITypedPropertyChangedEventHandler,
        IValueSource<T>
    where TEventType : EngineEvent<T>, new()
{
    [Stored]
    public TEventType? onChanged;

    /// <summary>Used in the mode <c>OnWithPlugin</c>.</summary>
    [Stored]
    public ValueEventPlugin? valueEventPlugin;

    /// <summary>
    /// Tells a remembered default, such as 0 or false, from no value yet, so a first 0 is still
    /// announced.
    /// </summary>
    private bool hasLastKnownValue;
    private T? lastKnownValue;

    /// <summary>
    /// Runs once for each pair of T and TEventType, not for each subclass: ObjectChangeEventHandler
    /// and CustomChangeEventHandler share a pair and so register once.
    /// </summary>
    static TypedChangeEventHandler() => RegisterConversionTargetType(typeof(T));

    public TEventType OnChanged
    {
        get => onChanged ??= new TEventType();
        set => onChanged = value;
    }

    EngineEvent<T> IValueSource<T>.Changed => OnChanged;

    ConversionTarget IEventValueConverterInfo.ConversionTarget => ConversionTarget;

    Type IEventValueConverterInfo.ConversionTargetType => typeof(T);

    protected virtual IReadOnlyList<Type> AdditionalSupportedConversionTypes => [];

    protected virtual ValueTransformationMode TransformationMode => ValueTransformationMode.Off;

    protected abstract ConversionTarget ConversionTarget { get; }

    protected virtual bool HasListeners => OnChanged.StoredListeners.Count > 0;

    void ITypedPropertyChangedEventHandler.HandleChange(
        object? value,
        PropertyBinder? binder,
        Type? incomingType,
        bool forced
    )
    {
        var mode = TransformationMode;
        // With a plugin that is missing, unsuitable or disabled this is false, and the value goes
        // on as if the mode were On.
        if (
            mode == ValueTransformationMode.OnWithPlugin
            && DoCustomValueModification(value, binder, incomingType)
        )
            return;

        if (!Enum.IsDefined(mode))
            PlatformLog.Error($"Unhandled {nameof(ValueTransformationMode)} value {(int)mode}", binder);
        var isTransformed = mode is ValueTransformationMode.On or ValueTransformationMode.OnWithPlugin;
        SetValue(isTransformed ? ConvertAndTransform(value) : ConvertValueToTargetType(value), forced);
    }

    bool IEventValueConverterInfo.SupportsType(Type type) =>
        SupportsType(type) || AdditionalSupportedConversionTypes.Contains(type);

    protected override void RemoveAllListeners() => OnChanged.RemoveAllListeners();

    protected abstract T ConvertValueToTargetType(object? value);

    protected virtual T TransformValue(T value) => value;

    /// <summary>
    /// Two scalars always pair up, so by this test an int target accepts string; whether a given
    /// text converts shows only when it arrives.
    /// </summary>
    protected virtual bool SupportsType(Type type) =>
        typeof(T).IsAssignableFrom(type) || (IsConvertibleScalar(typeof(T)) && IsConvertibleScalar(type));

    protected virtual void SetValue(T value, bool forced)
    {
        // Other references are never dropped, since what they refer to may have changed.
        var isRemembered = typeof(T).IsValueType || value is string;
        if (
            isRemembered
            && !forced
            && hasLastKnownValue
            && EqualityComparer<T>.Default.Equals(value, lastKnownValue)
        )
            return;

        // Stored before the event, so a listener that sends the same value back unforced is
        // stopped by the test above. A null text is not remembered: "a", null, "a" raises three
        // events.
        hasLastKnownValue = isRemembered;
        lastKnownValue = isRemembered ? value : default;
        OnChanged.Invoke(value);
    }

    private T ConvertAndTransform(object? value) => TransformValue(ConvertValueToTargetType(value));

    /// <summary>
    /// Plugin results skip the repeat test, so an answer equal to the last still raises the event.
    /// </summary>
    private void SetValueForced(T value) => SetValue(value, forced: true);

    /// <summary>Returns whether the plugin took the value, and with it the duty to deliver it.</summary>
    private bool DoCustomValueModification(object? eventValue, PropertyBinder? binder, Type? incomingType)
    {
        if (valueEventPlugin is not { IsDestroyed: false } plugin)
        {
            PlatformLog.Warning($"Mode is {TransformationMode}but no modifier assigned", binder);
            return false;
        }

        var supportsTarget = plugin.IsTypeSupported<T>();
        var supportsIncoming = incomingType is not null && plugin.IsTypeSupported(incomingType);
        if (!supportsTarget && !supportsIncoming)
        {
            PlatformLog.Error($"{plugin.GetType().Name} does not support {typeof(T).Name}", binder);
            return false;
        }
        if (!plugin.IsEnabled)
            return false;

        // A plugin for the target type works on the finished value; one for the incoming type gets
        // the raw number, and its answer is converted and transformed afterwards in DeliverNumber.
        if (supportsTarget)
            plugin.Receive(ConvertAndTransform(eventValue), SetValueForced);
        else if (eventValue is int whole)
            plugin.Receive(whole, DeliverNumber);
        else if (eventValue is float single)
            plugin.Receive(single, DeliverNumber);
        else if (eventValue is double real)
            plugin.Receive((float)real, DeliverNumber);
        // No other value can be handed over unconverted: a plugin asking for one is a fault of its own, and says so.
        else
            throw new NotImplementedException(
                $"Only numbers reach a plugin unconverted, and {eventValue?.GetType().Name ?? "null"} is none."
            );
        return true;
    }

    private void DeliverNumber<TNumber>(TNumber number) => SetValueForced(ConvertAndTransform(number));
}
