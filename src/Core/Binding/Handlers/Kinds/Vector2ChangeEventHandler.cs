using Core.Events;

namespace Core.PropertyBindingSystem;

/// <summary>Passes 2-vectors on; a 3-vector loses its z.</summary>
public sealed class Vector2ChangeEventHandler : VectorChangeEventHandler<Vector2, Vector3, EngineVector2Event>
{
    protected override ConversionTarget ConversionTarget => ConversionTarget.Vector2;

    protected override Vector2 From(Vector3 other) => other.XY;
}
