/*
 * Fixes the target as int and reports it as Integer; conversion comes from the arithmetic base.
 */
using Core.Events;

namespace Core.PropertyBindingSystem;

/// <summary>Converts values to whole numbers.</summary>
public sealed class IntChangeEventHandler : ArithmeticChangeEventHandler<int, EngineIntEvent>
{
    protected override ConversionTarget ConversionTarget => ConversionTarget.Integer;
}
