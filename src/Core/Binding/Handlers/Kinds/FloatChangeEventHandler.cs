/*
 * Fixes the target as float and reports it as Single; the arithmetic base does the conversion.
 */
using Core.Events;

namespace Core.PropertyBindingSystem;

/// <summary>Converts values to real numbers.</summary>
public sealed class FloatChangeEventHandler : ArithmeticChangeEventHandler<float, EngineFloatEvent>
{
    protected override ConversionTarget ConversionTarget => ConversionTarget.Single;
}
