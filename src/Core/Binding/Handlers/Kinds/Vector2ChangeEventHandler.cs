using Core.Events;

namespace Core.PropertyBindingSystem;

/// <summary>Passes 2-vectors on; a 3-vector loses its z.</summary>
public sealed class Vector2ChangeEventHandler : TypedChangeEventHandler<Vector2, EngineVector2Event>
{
    private static readonly Type[] AdditionalTypes = [typeof(Vector3)];

    protected override IReadOnlyList<Type> AdditionalSupportedConversionTypes => AdditionalTypes;

    protected override ConversionTarget ConversionTarget => ConversionTarget.Vector2;

    protected override Vector2 ConvertValueToTargetType(object? value) =>
        value switch
        {
            Vector2 vector => vector,
            Vector3 other => other.XY,
            _ => throw new InvalidCastException($"{value?.GetType().Name ?? "null"} is not a vector."),
        };
}
