namespace Core.Utilities.Filtering;

/// <summary>A filter component that goes by a list of scene objects.</summary>
public sealed class SceneObjectFilter : SceneObjectFilterBase
{
    [Stored]
    public SerializableSceneObjectFilter filter = new();

    public override bool Allows(SceneObject other) => filter.Allows(other);
}
