using System.Globalization;

namespace Core.PropertyBindingSystem;

/// <summary>
/// A handler of a number type with ordinary arithmetic: a value is converted in the current culture (none is 0),
/// its multiplier starts at one, and its sum and product are those of the type (whole numbers wrap around on
/// overflow). A handler names only its conversion target.
/// </summary>
public abstract class ArithmeticChangeEventHandler<TNumber, TEvent>
    : NumericChangeEventHandler<TNumber, TEvent>
    where TNumber : struct, INumber<TNumber>
    where TEvent : EngineEvent<TNumber>, new()
{
    protected sealed override TNumber ConvertValueToTargetType(object? value) =>
        value is null
            ? TNumber.Zero
            : (TNumber)Convert.ChangeType(value, typeof(TNumber), CultureInfo.CurrentCulture);

    protected sealed override TNumber DefaultMultiplier => TNumber.One;

    protected sealed override TNumber Add(TNumber a, TNumber b) => a + b;

    protected sealed override TNumber Multiply(TNumber a, TNumber b) => a * b;
}
