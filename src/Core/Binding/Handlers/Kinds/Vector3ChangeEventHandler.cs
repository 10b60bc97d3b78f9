using Core.Events;

namespace Core.PropertyBindingSystem;

/// <summary>Passes 3-vectors on; a 2-vector gets a z of 0.</summary>
public sealed class Vector3ChangeEventHandler : VectorChangeEventHandler<Vector3, Vector2, EngineVector3Event>
{
    protected override ConversionTarget ConversionTarget => ConversionTarget.Vector3;

    protected override Vector3 From(Vector2 other) => new(other, 0);
}
