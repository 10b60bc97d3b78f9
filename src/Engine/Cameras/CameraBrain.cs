using Engine.Rendering;

namespace Engine.Cameras;

/// <summary>
/// Makes the camera on its object show the active <see cref="VirtualCamera"/> that was enabled last,
/// and blends when that changes.
/// </summary>
public sealed class CameraBrain : Component
{
    [Stored]
    public CameraBlend defaultBlend = CameraBlend.EaseInOut(1);

    private static readonly List<CameraBrain> Enabled = [];

    private VirtualCamera? shown;
    private VirtualCamera? justLeft;
    private CameraPose from;
    private CameraBlend blend;
    private float elapsed;

    static CameraBrain() => ProcessState.OnReset(Enabled.Clear);

    /// <summary>The active brains, in the order they were enabled.</summary>
    public static IReadOnlyList<CameraBrain> All => Enabled;

    /// <summary>The camera being shown or blended to. It follows a switch at once.</summary>
    public VirtualCamera? LiveCamera => IsActiveAndEnabled ? VirtualCamera.Foremost : null;

    public bool IsBlending => elapsed < blend.Seconds;

    private Camera Camera => field ??= Require<Camera>();

    internal static void UpdateAll(float seconds)
    {
        VirtualCamera.TrackTargets(seconds);
        foreach (var brain in Enabled)
        {
            PlatformLog.Guard((brain, seconds), static it => it.brain.Show(it.seconds), brain);
        }
    }

    protected override void WhenEnabled() => Enabled.Add(this);

    protected override void WhenDisabled()
    {
        Enabled.Remove(this);
        (shown, justLeft, blend) = (null, null, CameraBlend.Cut);
    }

    private void Show(float seconds)
    {
        var live = LiveCamera;
        var left = live == shown ? null : shown;
        if (live != shown)
        {
            // A camera that was off for a single frame was switched off and on to make it jump.
            blend = live is null || shown is null || live == justLeft ? CameraBlend.Cut : defaultBlend;
            from = new CameraPose(Transform.Position, Transform.Rotation, Camera.fieldOfView);
            elapsed = 0;
        }

        (shown, justLeft) = (live, left);
        elapsed += seconds;
        if (live?.Pose is not { } pose)
        {
            return;
        }

        if (IsBlending)
        {
            pose = CameraPose.Between(from, pose, blend.ProgressAt(elapsed));
        }
        (Transform.Position, Transform.Rotation, Camera.fieldOfView) = pose;
    }
}
