using System.Globalization;
using Core.Events;

namespace Core.PropertyBindingSystem;

/// <summary>Converts values to real numbers.</summary>
public sealed class FloatChangeEventHandler : NumericChangeEventHandler<float, EngineFloatEvent>
{
    protected override ConversionTarget ConversionTarget => ConversionTarget.Single;

    protected override float DefaultMultiplier => 1;

    protected override float ConvertValueToTargetType(object? value) =>
        Convert.ToSingle(value, CultureInfo.CurrentCulture);

    protected override float Add(float a, float b) => a + b;

    protected override float Multiply(float a, float b) => a * b;
}
