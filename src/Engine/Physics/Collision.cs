namespace Engine.Physics;

/// <summary>The meeting of two solid colliders, as one of them sees it.</summary>
/// <param name="Collider">The other collider.</param>
/// <param name="Point">Where they touch, or last touched.</param>
/// <param name="Normal">Points away from the other collider.</param>
public sealed record Collision(Collider Collider, Vector3 Point, Vector3 Normal)
{
    public SceneObject SceneObject => Collider.SceneObject;
}
