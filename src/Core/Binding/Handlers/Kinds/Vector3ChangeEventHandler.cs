using Core.Events;

namespace Core.PropertyBindingSystem;

/// <summary>Passes 3-vectors on; a 2-vector gets a z of 0.</summary>
public sealed class Vector3ChangeEventHandler : TypedChangeEventHandler<Vector3, EngineVector3Event>
{
    private static readonly Type[] AdditionalTypes = [typeof(Vector2)];

    protected override IReadOnlyList<Type> AdditionalSupportedConversionTypes => AdditionalTypes;

    protected override ConversionTarget ConversionTarget => ConversionTarget.Vector3;

    protected override Vector3 ConvertValueToTargetType(object? value) =>
        value switch
        {
            Vector3 vector => vector,
            Vector2 other => new Vector3(other, 0),
            _ => throw new InvalidCastException($"{value?.GetType().Name ?? "null"} is not a vector."),
        };
}
