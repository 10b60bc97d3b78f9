using System.Globalization;
using Core.Events;

namespace Core.PropertyBindingSystem;

/// <summary>Converts values to their text, which it can set into a format.</summary>
public sealed class StringChangeEventHandler : TypedChangeEventHandler<string, EngineStringEvent>
{
    private static readonly Type[] AdditionalTypes = [typeof(Enum)];

    /// <summary>
    /// Applies unless <see cref="valueModification"/> is off. "{0}" stands for the value's text, so numeric
    /// formats have no effect; a format without it follows the value.
    /// </summary>
    [Stored]
    public string? formatString;

    [Stored]
    public ValueTransformationMode valueModification;

    public string? FormatString
    {
        get => formatString;
        set => formatString = value;
    }

    protected override IReadOnlyList<Type> AdditionalSupportedConversionTypes => AdditionalTypes;

    protected override ValueTransformationMode TransformationMode => valueModification;

    protected override ConversionTarget ConversionTarget => ConversionTarget.String;

    protected override string ConvertValueToTargetType(object? value) =>
        Convert.ToString(value, CultureInfo.CurrentCulture) ?? "";

    protected override string TransformValue(string value)
    {
        if (string.IsNullOrEmpty(formatString))
            return value;

        var format = formatString.Contains('{') ? formatString : "{0}" + formatString;
        return string.Format(CultureInfo.CurrentCulture, format, value)
            .Replace(@"\n\r", Environment.NewLine)
            .Replace(@"\n", Environment.NewLine)
            .Replace(@"\t", "\t");
    }
}
