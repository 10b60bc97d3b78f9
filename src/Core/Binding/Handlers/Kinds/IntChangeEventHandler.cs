using System.Globalization;
using Core.Events;

namespace Core.PropertyBindingSystem;

/// <summary>Converts values to whole numbers.</summary>
public sealed class IntChangeEventHandler : NumericChangeEventHandler<int, EngineIntEvent>
{
    protected override ConversionTarget ConversionTarget => ConversionTarget.Integer;

    protected override int DefaultMultiplier => 1;

    protected override int ConvertValueToTargetType(object? value) =>
        Convert.ToInt32(value, CultureInfo.CurrentCulture);

    protected override int Add(int a, int b) => a + b;

    protected override int Multiply(int a, int b) => a * b;
}
