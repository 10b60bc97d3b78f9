using Core.Events;

namespace Core.PropertyBindingSystem;

/// <summary>A custom converter that tells whether a bound text is exactly one case.</summary>
public sealed class StringCaseHandler : CustomChangeHandlerBase
{
    [Stored]
    public string? _case;

    [Stored]
    public bool invert;

    [Stored]
    public EngineBoolEvent onCaseTrueFalse = new();

    protected override Type ConversionTargetType => typeof(string);

    protected override bool SupportsType(Type type) => type == typeof(string);

    protected override void SetValue(object? value) =>
        onCaseTrueFalse.Invoke(((string?)value == _case) ^ invert);
}
