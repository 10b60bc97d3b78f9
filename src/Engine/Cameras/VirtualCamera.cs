namespace Engine.Cameras;

/// <summary>
/// A point of view that the <see cref="CameraBrain"/> can show. Without targets it is simply its
/// transform; with them it stands at the one and aims at the other.
/// </summary>
public sealed class VirtualCamera : Component
{
    /// <summary>Vertical, in degrees.</summary>
    [Stored]
    public float fieldOfView = 50;

    [Stored]
    public Transform? follow;

    /// <summary>From the follow target, in world space.</summary>
    [Stored]
    public Vector3 followOffset;

    [Stored]
    public Transform? lookAt;

    /// <summary>From the look-at target, along that target's own axes.</summary>
    [Stored]
    public Vector3 lookAtOffset;

    /// <summary>The degrees by which the point looked at stands above the middle of the view.</summary>
    [Stored]
    public float lookAtElevation;

    /// <summary>Roughly the seconds by which the camera trails its targets. Being enabled snaps it to them.</summary>
    [Stored]
    public float damping = 0.25f;

    /// <summary>
    /// Metres, or half radians: far less than a pixel. A camera this close to its pose stops trailing, because a view
    /// that stands quite still is drawn both better and faster.
    /// </summary>
    private const float CloseEnough = 2e-4f;

    private static readonly List<VirtualCamera> Enabled = [];

    private bool isInPlace;

    static VirtualCamera() => ProcessState.OnReset(Enabled.Clear);

    /// <summary>Of the active cameras, the one enabled last.</summary>
    internal static VirtualCamera? Foremost => Enabled.Count > 0 ? Enabled[^1] : null;

    internal CameraPose Pose => new(Transform.Position, Transform.Rotation, fieldOfView);

    internal static void TrackTargets(float seconds)
    {
        foreach (var camera in Enabled)
        {
            camera.Track(seconds);
        }
    }

    protected override void WhenEnabled()
    {
        isInPlace = false;
        Enabled.Add(this);
    }

    protected override void WhenDisabled() => Enabled.Remove(this);

    private void Track(float seconds)
    {
        var share = isInPlace && damping > 0 ? 1 - MathF.Exp(-seconds / damping) : 1;
        isInPlace = true;
        var slack = share < 1 ? CloseEnough : 0;
        if (follow.IsAlive() && Vector3.Distance(Transform.Position, follow.Position + followOffset) > slack)
        {
            Transform.Position = Vector3.Lerp(Transform.Position, follow.Position + followOffset, share);
        }

        if (lookAt.IsAlive())
        {
            var direction = lookAt.Position + lookAt.Rotation * lookAtOffset - Transform.Position;
            if (direction.LengthSquared() is > 1e-8f and < float.PositiveInfinity)
            {
                var aim = Quaternion.Looking(direction) * Quaternion.FromEuler(lookAtElevation, 0, 0);
                var (turn, turnBack) = (
                    (aim - Transform.Rotation).Length(),
                    (aim + Transform.Rotation).Length()
                );
                if (MathF.Min(turn, turnBack) > slack)
                {
                    Transform.Rotation = CameraPose
                        .Between(Pose, Pose with { Rotation = aim }, share)
                        .Rotation;
                }
            }
        }
    }
}
