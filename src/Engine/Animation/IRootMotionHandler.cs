namespace Engine.Animation;

/// <summary>A component beside an <see cref="Animator"/> that takes over moving the object by its clips.</summary>
public interface IRootMotionHandler
{
    /// <summary>Called every frame, while the component is enabled, before the bones are posed.</summary>
    /// <param name="positionChange">In world space.</param>
    /// <param name="rotationChange">About the object's own axes.</param>
    void HandleRootMotion(Vector3 positionChange, Quaternion rotationChange);
}
