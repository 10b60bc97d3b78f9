using Engine.Cameras;

namespace Core.CameraSystems;

/// <summary>Shows a camera of its own while the player's camera is near.</summary>
public sealed class PointOfInterest : Component
{
    /// <summary>Above the first-person view and below a dialog's close-up.</summary>
    private const int ContextPriority = 150;

    [Stored]
    public required VirtualCamera virtualCamera;

    [Stored]
    public VirtualCamera? playerVirtualCamera;

    /// <summary>A guide for the author; only <see cref="farRadius"/> is tested.</summary>
    [Stored]
    public float nearRadius = 2;

    [Stored]
    public float farRadius = 3;

    private VirtualCameraContext? context;
    private bool active;

    protected override void WhenCreated() =>
        context = VirtualCameraContext.Create(
            $"PointOfInterest{SceneObject.Name}",
            ContextPriority,
            virtualCamera
        );

    protected override void WhenStarted()
    {
        if (!playerVirtualCamera.IsAlive())
            PlatformLog.Error("Point of interest has a null camera", this);
    }

    protected override void EachFrame()
    {
        if (!playerVirtualCamera.IsAlive() || context is not { IsDestroyed: false })
            return;
        var isNear =
            Vector3.DistanceSquared(playerVirtualCamera.Transform.Position, Transform.Position)
            < farRadius * farRadius;
        // Tested against the stack, so that a context cleared away by others comes back while near.
        if (isNear && !context.IsOnStack)
        {
            active = true;
            context.PushSelf();
        }
        else if (!isNear && active)
        {
            active = false;
            context.PopSelf();
        }
    }
}
