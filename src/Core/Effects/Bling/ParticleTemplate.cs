namespace BlingSystem;

/// <summary>A detached particle object that is registered as a built-in resource, for <see cref="BlingBling"/> to copy.</summary>
public sealed class ParticleTemplate(SceneObject root) : Asset
{
    public SceneObject Root => root;
}
