/*
 * Reduces a bound value to a flag by its runtime type. The base class calls
 * ConvertValueToTargetType, then TransformValue when inversion is on, and compares the outcome
 * with the last one delivered. Repeats are therefore judged on the final flag: in the default
 * number mode a change from 5 to 6 raises nothing unless forced.
 */
using Core.Events;

namespace Core.PropertyBindingSystem;

/// <summary>Converts values to true or false: numbers by a pivot, texts by a mode, other objects by presence.</summary>
public sealed class BoolChangeEventHandler : TypedChangeEventHandler<bool, EngineBoolEvent>
{
    private const float Tolerance = 0.00001f;

    [Stored]
    public bool invertValue;

    [Stored]
    public int numberToBoolPivot;

    [Stored]
    public NumberToBoolConversionMode numberToBoolConversionMode;

    [Stored]
    public StringToBoolConversionMode stringToBoolConversionMode;

    /// <summary>
    /// While this is null, StringMatch finds no text equal, not even an empty one.
    /// </summary>
    [Stored]
    public string? stringMatch;

    /// <summary>How a number must compare with the pivot to count as true; by default, any but 0 does.</summary>
    public enum NumberToBoolConversionMode
    {
        Default,
        GreaterThan,
        GreaterThanOrEqual,
        Equals,
        LessThanOrEqual,
        LessThan,
    }

    /// <summary>Which texts count as true; by default, the text is parsed.</summary>
    public enum StringToBoolConversionMode
    {
        Default,
        NonEmptyTrue,
        StringMatch,
    }

    public bool InvertValue
    {
        get => invertValue;
        set => invertValue = value;
    }

    /// <summary>
    /// Inversion runs as the transformation step, and since OnWithPlugin is never reported, a
    /// plugin set on this handler is not consulted.
    /// </summary>
    protected override ValueTransformationMode TransformationMode =>
        invertValue ? ValueTransformationMode.On : ValueTransformationMode.Off;

    protected override ConversionTarget ConversionTarget => ConversionTarget.Boolean;

    protected override bool ConvertValueToTargetType(object? value) =>
        value switch
        {
            null => false,
            bool flag => flag,
            int number => ConvertNumberToBool(number, numberToBoolPivot),
            float number => ConvertNumberToBool(number, (float)numberToBoolPivot),
            string text => ConvertStringToBool(text, stringToBoolConversionMode),
            _ => true,
        };

    protected override bool TransformValue(bool value) => value ^ invertValue;

    /// <summary>
    /// Every reference type is accepted because presence alone gives an answer; value types must
    /// pass the base test.
    /// </summary>
    protected override bool SupportsType(Type type) => !type.IsValueType || base.SupportsType(type);

    /// <summary>
    /// Default ignores the pivot. With a pivot of 3, the number 3 passes GreaterThanOrEqual but not
    /// GreaterThan.
    /// </summary>
    private bool ConvertNumberToBool(double number, double pivot) =>
        numberToBoolConversionMode switch
        {
            NumberToBoolConversionMode.Default => number != 0,
            NumberToBoolConversionMode.GreaterThan => number > pivot,
            NumberToBoolConversionMode.GreaterThanOrEqual => number >= pivot,
            NumberToBoolConversionMode.LessThanOrEqual => number <= pivot,
            NumberToBoolConversionMode.LessThan => number < pivot,
            _ => Math.Abs(number - pivot) < Tolerance,
        };

    /// <summary>
    /// Default gives false for an empty text and otherwise needs True or False in any letter case;
    /// bool.Parse throws a FormatException for the rest.
    /// </summary>
    private bool ConvertStringToBool(string text, StringToBoolConversionMode conversionMode) =>
        conversionMode switch
        {
            StringToBoolConversionMode.Default => text.Length > 0 && bool.Parse(text),
            StringToBoolConversionMode.NonEmptyTrue => text.Length > 0,
            StringToBoolConversionMode.StringMatch => text.Equals(
                stringMatch,
                StringComparison.OrdinalIgnoreCase
            ),
            _ => throw new ArgumentOutOfRangeException(nameof(conversionMode), "Unhandled enum value."),
        };
}
