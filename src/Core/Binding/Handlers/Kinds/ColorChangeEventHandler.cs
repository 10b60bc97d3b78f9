/*
 * Turns a bound colour or flag into the colour that listeners receive. A flag selects TrueColor or
 * FalseColor, which look in the settings first while useDefaultColors is on; the base class then
 * applies TransformValue unless the mode is Off, drops repeats and raises the event. Null and
 * other types throw a ValueConversionNotSupportedException.
 */
using Core.Events;

namespace Core.PropertyBindingSystem;

/// <summary>Passes colours on, and turns true and false into two colours.</summary>
public sealed class ColorChangeEventHandler : TypedChangeEventHandler<Color, EngineColorEvent>
{
    private static readonly Type[] AdditionalTypes = [typeof(bool)];

    [Stored]
    public Color trueColor = new(0, 1, 0, 1);

    [Stored]
    public Color falseColor = new(1, 0, 0, 1);

    /// <summary>Whether the two above only stand in for the positive and negative colours of a course.</summary>
    [Stored]
    public bool useDefaultColors = true;

    /// <summary>Applies unless <see cref="valueModification"/> is off.</summary>
    [Stored]
    public bool overrideAlpha;

    [Stored]
    public float alphaOverride = 1;

    [Stored]
    public ValueTransformationMode valueModification;

    /// <summary>
    /// While useDefaultColors is on, the stored colour is only the fallback, so setting it changes
    /// nothing if PositiveColor is configured.
    /// </summary>
    public Color TrueColor
    {
        get => useDefaultColors ? Settings.GetValueOr("PositiveColor", trueColor) : trueColor;
        set => trueColor = value;
    }

    public Color FalseColor
    {
        get => useDefaultColors ? Settings.GetValueOr("NegativeColor", falseColor) : falseColor;
        set => falseColor = value;
    }

    protected override IReadOnlyList<Type> AdditionalSupportedConversionTypes => AdditionalTypes;

    protected override ValueTransformationMode TransformationMode => valueModification;

    protected override ConversionTarget ConversionTarget => ConversionTarget.Color;

    protected override Color ConvertValueToTargetType(object? value) =>
        value switch
        {
            Color color => color,
            bool flag => flag ? TrueColor : FalseColor,
            _ => throw CannotConvert(value, nameof(Color)),
        };

    /// <summary>
    /// Only alpha is replaced; red, green and blue stay as converted.
    /// </summary>
    protected override Color TransformValue(Color value) =>
        overrideAlpha ? value.WithAlpha(alphaOverride) : value;
}
