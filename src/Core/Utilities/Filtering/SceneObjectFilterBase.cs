namespace Core.Utilities.Filtering;

/// <summary>The base of components that decide which scene objects a trigger reacts to.</summary>
public abstract class SceneObjectFilterBase : Component, IFilter<SceneObject>
{
    public abstract bool Allows(SceneObject other);
}
