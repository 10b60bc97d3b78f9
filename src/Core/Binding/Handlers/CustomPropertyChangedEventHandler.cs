/*
 * Converts each incoming value with Convert and passes the result to the listeners of onChanged.
 */
namespace Core.PropertyBindingSystem;

/// <summary>A custom converter that raises a typed event with every value, repeats included.</summary>
public abstract class CustomPropertyChangedEventHandler<TEventArg, TEventType> : CustomChangeHandlerBase
    where TEventType : EngineEvent<TEventArg?>, new()
{
    [Stored]
    public TEventType onChanged = new();

    protected override Type ConversionTargetType => typeof(TEventArg);

    protected override bool SupportsType(Type type) => typeof(TEventArg).IsAssignableFrom(type);

    protected override void SetValue(object? value) => onChanged.Invoke(Convert(value));

    /// <summary>
    /// Null becomes the default, such as 0 for an int. An override that accepts other types needs a
    /// matching SupportsType.
    /// </summary>
    protected virtual TEventArg? Convert(object? value) => value is null ? default : (TEventArg)value;
}
