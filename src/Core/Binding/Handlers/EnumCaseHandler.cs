using Core.Events;

namespace Core.PropertyBindingSystem;

/// <summary>A custom converter that tells whether a bound enumeration holds one case, for switching parts of a view.</summary>
public abstract class EnumCaseHandler<TEnum> : CustomChangeHandlerBase
    where TEnum : struct, Enum
{
    [Stored]
    public TEnum _case;

    [Stored]
    public bool invert;

    [Stored]
    public EngineBoolEvent onCaseTrueFalse = new();

    protected override Type ConversionTargetType => typeof(TEnum);

    protected override bool SupportsType(Type type) => type == typeof(TEnum);

    protected override void SetValue(object? value) =>
        onCaseTrueFalse.Invoke((value is TEnum current && current.Equals(_case)) ^ invert);
}
